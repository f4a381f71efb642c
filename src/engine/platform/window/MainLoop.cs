using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Runs a host in its window in real time, until the game quits or the window is closed.</summary>
public static class MainLoop
{
    // Under vertical sync the limit only matters when the display does not hold frames back, as for a hidden window.
    private const float SyncedHeadroom = 1.05f;
    private const float JitterSeconds = 0.0015f;

    public static void Run(Host host, Window window) => Run(host, window, until: null);

    /// <summary>Runs frames until the game quits, the window is closed or the condition holds.</summary>
    internal static void Run(Host host, Window window, Func<bool>? until)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        bool hadFocus = true;
        bool shown = false;
        long last = Stopwatch.GetTimestamp();
        double owed = 0;
        while (!App.QuitRequested && until?.Invoke() != true)
        {
            // A frame that showed nothing had no vertical sync to hold it back, so the clock alone keeps the pace.
            float rate = Screen.VSync ? window.RefreshRate : Screen.TargetFrameRate;
            if (rate > 0)
                WaitUntil(last, 1 / (Screen.VSync && shown ? rate * SyncedHeadroom : rate), precisely: shown);

            long now = Stopwatch.GetTimestamp();
            owed += Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;

            // Frames are shown at even intervals even when they start unevenly; the difference is carried over.
            float seconds = rate > 0 && Math.Abs(owed - 1 / rate) < JitterSeconds ? 1 / rate : (float)Math.Max(owed, 0);
            owed -= seconds;

            // Time runs on while the window cannot be seen, or shows a still screen; only the drawing stops.
            shown = host.Step(seconds);
            if (shown)
                window.Present(Screen.VSync);

            if (hadFocus != window.Input.HasFocus)
                host.SetFocus(hadFocus = window.Input.HasFocus);
        }
    }

    // The first signal lets the game save; a second one ends it there and then.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }

    /// <summary>How many waits between frames were kept to the clock's own precision, the last one spinning.</summary>
    internal static long PreciseWaits { get; private set; }

    // A precise wait sleeps a millisecond at a time and spins through the last one, which costs a window that shows
    // nothing (hidden, or a still screen between its pictures) most of what it takes. After a frame that showed nothing
    // one plain sleep will do: the next frame is most often not shown either, and the time that it oversleeps is carried
    // over to the next step, so the game keeps its time.
    private static void WaitUntil(long start, double seconds, bool precisely)
    {
        double left = seconds - Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (left <= 0)
            return;

        if (precisely)
        {
            PreciseWaits++;
            SDL_DelayPrecise((ulong)(left * 1e9));
        }
        else
        {
            SDL_DelayNS((ulong)(left * 1e9));
        }
    }
}
