using System.Collections.Concurrent;

namespace Orvix.Engine;

/// <summary>Background threads that compute lazy values ahead of need; whoever needs one sooner simply reads it.</summary>
internal static class Workers
{
    private static readonly BlockingCollection<Action> s_Urgent = [];
    private static readonly BlockingCollection<Action> s_Ahead = [];

    static Workers()
    {
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount - 2, 1, 4); i++)
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Orvix worker" }.Start();
    }

    private static int s_Unfinished;

    /// <summary>Whether every value asked for has been computed.</summary>
    public static bool AreIdle => Volatile.Read(ref s_Unfinished) == 0;

    /// <summary>The value's factory must not throw.</summary>
    public static void Start<T>(Lazy<T> value, bool urgent)
    {
        Interlocked.Increment(ref s_Unfinished);
        (urgent ? s_Urgent : s_Ahead).Add(() => _ = value.Value);
    }

    private static void Work()
    {
        BlockingCollection<Action>[] queues = [s_Urgent, s_Ahead];
        while (true)
        {
            BlockingCollection<Action>.TakeFromAny(queues, out Action? job);
            job!();
            Interlocked.Decrement(ref s_Unfinished);
        }
    }
}
