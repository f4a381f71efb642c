namespace Orvix;

/// <summary>Tells an animator-driven area that its death is over.</summary>
public sealed class AreaGroundEffectDeathStateBehaviour : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        animator.SceneObject.GetInParent<AreaEffectBase>()?.DeathAniEnd();
}
