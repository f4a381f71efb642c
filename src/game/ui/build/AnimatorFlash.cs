using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>A flash is an animated object that plays when it is shown and then hides itself.</summary>
public static class AnimatorFlash
{
    public static void HideOnExit(this Animator animator) =>
        animator.Regist(StateType.OnStateExit, (_, _) => animator.SetShown(false));
}
