/*
 * Maps progress t to eased progress, from 0 at t = 0 to 1 at t = 1.
 */
namespace Orvix.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Back passes 1 on its way: t = 0.5 gives about 1.09.
    /// </summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        Ease.Back => 1f + (t - 1f) * (t - 1f) * ((Overshoot + 1f) * (t - 1f) + Overshoot),
        Ease.Step => t < 1f ? 0f : 1f,
        _ => t,
    };
}
