using System.Diagnostics;

namespace Orvix.DebugTool;

/// <summary>Stopwatches for timing code by hand.</summary>
public static class DebugTool
{
    public static readonly object Default = new();
    public static readonly Dictionary<object, Stopwatch> Timer = [];
    public static readonly Dictionary<object, List<long>> Log = [];

    static DebugTool() => Statics.Join(() =>
    {
        Timer.Clear();
        Log.Clear();
    });

    public static void CreateTimer() => CreateTimer(Default);

    /// <summary>Starts a stopwatch and, whatever its key, a fresh list of laps for the default one.</summary>
    public static void CreateTimer(object key)
    {
        Timer[key] = Stopwatch.StartNew();
        Log[Default] = [];
    }

    public static bool TryGetTimer(out Stopwatch stopwatch) => TryGetTimer(Default, out stopwatch);

    public static bool TryGetTimer(object key, out Stopwatch stopwatch) => Timer.TryGetValue(key, out stopwatch);

    /// <summary>Ends a lap of the default stopwatch, if there is one.</summary>
    public static void LogTime(string s)
    {
        if (!TryGetTimer(out Stopwatch stopwatch))
            return;

        long ticks = stopwatch.ElapsedTicks;
        stopwatch.Restart();
        Log[Default].Add(ticks);
        Engine.Log.Info($"{s} {ticks}");
    }

    /// <summary>Writes the laps to the working directory, one line for each key.</summary>
    public static void WriteLog() => File.WriteAllText(
        "timelog.csv", string.Concat(Log.Values.Select(laps => string.Concat(laps.Select(ticks => ticks + ",")) + "\r\n")));
}
