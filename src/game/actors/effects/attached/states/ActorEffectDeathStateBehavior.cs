namespace Orvix;

/// <summary>Ends a unit when its death state does.</summary>
public sealed class ActorEffectDeathStateBehavior : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        animator.SceneObject.GetInParent<ActorEffectUnit>().End();
}
