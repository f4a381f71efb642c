using System.Runtime.CompilerServices;

namespace Orvix.TrialManagement;

/// <summary>A stopwatch of real time for any object.</summary>
public static class TimerUtils
{
    private static readonly ConditionalWeakTable<object, StrongBox<double>> s_Stamps = [];

    public static void Log(object key) => s_Stamps.AddOrUpdate(key, new StrongBox<double>(Time.Real));

    /// <summary>The seconds since the key was last logged or taken; 0 when it never was.</summary>
    public static double Take(object key)
    {
        if (!s_Stamps.TryGetValue(key, out StrongBox<double> stamp))
            return 0;

        double seconds = Time.Real - stamp.Value;
        stamp.Value = Time.Real;
        return seconds;
    }
}
