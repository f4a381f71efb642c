namespace Orvix;

/// <summary>Ends an animator's strike with the death state.</summary>
public sealed class MeleeAniDeathStateBehavior : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        animator.SceneObject.GetInParent<MeleeAniObject>()?.DeathAniEnd();
}
