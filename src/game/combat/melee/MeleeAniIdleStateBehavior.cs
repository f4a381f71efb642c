namespace Orvix;

/// <summary>Ends the strike above an animator with the idle state, unless a death state follows.</summary>
public sealed class MeleeAniIdleStateBehavior : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer)
    {
        if (animator.SceneObject.Get<MeleeAniObject>() == null)
            animator.SceneObject.Parent?.Get<MeleeAniObject>()?.IdleAniEnd();
    }
}
