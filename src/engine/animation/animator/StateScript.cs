namespace Orvix.Engine;

/// <summary>A script that a controller puts on a state; each animator has instances of its own, but one that holds nothing serves all.</summary>
public abstract class StateScript
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) { }

    /// <summary>In every frame that the state lives through.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer) { }

    /// <summary>When the state is really left; never because the object was hidden or the controller changed.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) { }
}
