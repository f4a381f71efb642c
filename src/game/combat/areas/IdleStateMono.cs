namespace Orvix;

/// <summary>Tells an animator-driven area that its idle state is over.</summary>
public sealed class IdleStateMono : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        animator.SceneObject.GetInParent<AreaEffectBase>()?.IdleAniEnd();
}
