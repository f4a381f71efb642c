namespace Orvix;

/// <summary>The state script that passes a state's reports to the relay on the animator's object, if there is one.</summary>
public class GeneralAnimatorStateMachineBehaviour : StateScript
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) =>
        RelayOf(animator)?.StateEnter(info, layer);

    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        RelayOf(animator)?.StateExit(info, layer);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer)
    {
        if (AnimatorStateBehaviour.AnyHearsUpdates)
            RelayOf(animator)?.StateUpdate(info, layer);
    }

    private static AnimatorStateBehaviour RelayOf(Animator animator) => animator.SceneObject.Get<AnimatorStateBehaviour>();
}
