/*
 * Raises the unit's OnReleaseAni on entry, which makes IdleEnd do nothing, and lowers it on exit
 * only if at least half the state has run: 0.5 seconds or more of a 1-second state.
 */
namespace Orvix;

/// <summary>Keeps a unit from idling while its release state plays.</summary>
public sealed class ActorEffectReleaseStateBehavior : StateScript
{
    private float count;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer)
    {
        count = 0f;
        animator.SceneObject.GetInParent<ActorEffectUnit>().ReleaseAniEnter();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer) => count += Time.Delta;

    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer)
    {
        if (count >= info.Length / 2f)
            animator.SceneObject.GetInParent<ActorEffectUnit>().AniReleaseExit();
    }
}
