namespace Orvix;

/// <summary>Tells an animator-driven area that its birth is over.</summary>
public sealed class BornStateMono : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        animator.SceneObject.GetInParent<AreaEffectBase>()?.BornAniEnd();
}
