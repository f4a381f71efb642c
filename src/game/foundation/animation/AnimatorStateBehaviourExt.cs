/*
 * Lets callers write animator.Regist(state, listener); AnimatorStateBehaviour.Regist does the
 * work, adding a relay to the animator's object if needed.
 */
namespace Orvix;

/// <summary>Subscribes to an animator's states.</summary>
public static class AnimatorStateBehaviourExt
{
    public static void Regist(
        this Animator animator, AnimatorStateBehaviour.StateType state, Action<AnimatorStateInfo, int> listener) =>
        AnimatorStateBehaviour.Regist(animator, state, listener);
}
