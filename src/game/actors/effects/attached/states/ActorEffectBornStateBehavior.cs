namespace Orvix;

/// <summary>Starts a unit's idle clip when its birth state ends.</summary>
public sealed class ActorEffectBornStateBehavior : StateScript
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) =>
        animator.SceneObject.GetInParent<ActorEffectUnit>().PlayRandomEffectAni(ActorAniStateType.Idle.ToName());
}
