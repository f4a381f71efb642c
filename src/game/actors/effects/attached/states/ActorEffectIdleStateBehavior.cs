/*
 * Times each run of the idle state and, on exit, calls IdleEnd if at least half its length has
 * passed; a 2-second state left at 0.8 seconds starts nothing.
 */
namespace Orvix;

/// <summary>Starts a unit's next idle cycle when one has mostly run.</summary>
public sealed class ActorEffectIdleStateBehavior : StateScript
{
    private float count;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => count = 0f;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer) => count += Time.Delta;

    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer)
    {
        if (count >= info.Length / 2f)
            animator.SceneObject.GetInParent<ActorEffectUnit>().IdleEnd();
    }
}
