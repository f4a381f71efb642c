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

    private static volatile bool s_AheadHeld;

    /// <summary>
    /// Whether the values asked for merely in advance wait, and the workers compute only those asked for urgently; one that a
    /// worker is computing as the hold begins is finished. A worker that holds one sees the hold end within
    /// <see cref="HeldWaitMilliseconds"/>.
    /// </summary>
    public static bool AheadHeld
    {
        get => s_AheadHeld;
        set => s_AheadHeld = value;
    }

    internal const int HeldWaitMilliseconds = 100;

    private static void Work()
    {
        BlockingCollection<Action>[] queues = [s_Urgent, s_Ahead];
        while (true)
        {
            // One asked for in advance, taken while held, waits for the hold's end, while the urgent ones go on.
            int queue = BlockingCollection<Action>.TakeFromAny(queues, out Action? job);
            while (queue == 1 && s_AheadHeld)
            {
                if (s_Urgent.TryTake(out Action? urgent, HeldWaitMilliseconds))
                    Run(urgent);
            }

            Run(job!);
        }
    }

    private static void Run(Action job)
    {
        job();
        Interlocked.Decrement(ref s_Unfinished);
    }
}
