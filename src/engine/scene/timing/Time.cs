namespace Orvix.Engine;

/// <summary>The engine's clock. It is never scaled and never stops.</summary>
public static class Time
{
    private const float DefaultFixedDelta = 0.02f;

    // A longer hitch slows the game down instead of making it jump.
    private const float LongestFrame = 1f / 3f;

    private static double s_Now;
    private static float s_Unstepped;

    /// <summary>The seconds that this frame covers; the same all frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>The seconds of one physics step.</summary>
    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    /// <summary>The sum of all frame times.</summary>
    public static float Now => (float)s_Now;

    /// <summary>Seconds since the start, hitches included.</summary>
    public static double Real { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    internal static float StepFraction => Maths.Clamp01(s_Unstepped / FixedDelta);

    internal static void Reset()
    {
        (s_Now, Real, s_Unstepped, Delta, FrameCount) = (0, 0, 0f, 0f, 0);
        FixedDelta = DefaultFixedDelta;
    }

    internal static void BeginFrame(float seconds)
    {
        Delta = MathF.Min(seconds, LongestFrame);
        Real += seconds;
        s_Now += Delta;
        s_Unstepped += Delta;
        FrameCount++;
    }

    /// <summary>Uses up one physics step of the elapsed time, if that much is left.</summary>
    internal static bool TakeFixedStep()
    {
        if (s_Unstepped < FixedDelta)
            return false;

        s_Unstepped -= FixedDelta;
        return true;
    }
}
