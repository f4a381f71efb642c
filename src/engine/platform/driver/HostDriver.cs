using System.Diagnostics;

namespace Orvix.Engine;

/// <summary>Runs a host frame by frame for a test or a tool, and throws at the first alarm that was not expected.</summary>
public partial class HostDriver : IDisposable
{
    private readonly List<(string Text, string StackTrace)> m_Alarms = [];
    private readonly string? m_TemporaryFolder;
    private readonly Window? m_Window;

    // Steps taken without a window, which give back the C heap's free pages as a window's frames shown do.
    private long m_UnshownFrames;
    private long m_DueTimestamp;

    public HostDriver(HostOptions options)
    {
        m_Window = options.Window;
        Host = new Host(options with
        {
            LogOutput = null,
            Seed = options.Seed ?? 1,
            SystemLanguage = options.SystemLanguage ?? "en-US",
            Input = options.Input ?? Input,
        });
        Log.Received += Record;
    }

    /// <summary>A host over the given content, with a data folder that goes away with it.</summary>
    public HostDriver(ContentSet content, params System.Reflection.Assembly[] assemblies)
        : this(new HostOptions { Content = content, DataFolder = Directory.CreateTempSubdirectory("orvix-").FullName, Assemblies = assemblies })
    {
        m_TemporaryFolder = App.PersistentPath;
    }

    public Host Host { get; }

    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>
    /// Whether each step shows its frame in the window, as the main loop does; a renderer that is never shown keeps every
    /// frame's work queued, to be done all at once by whatever next needs it done.
    /// </summary>
    public bool ShowsFrames { get; set; }

    /// <summary>
    /// Whether each step waits until its frame's time has passed on the clock, so that a device hears the sound at the pace
    /// that a player would.
    /// </summary>
    public bool KeepsRealTime { get; set; }

    /// <summary>Told after each step how long its frame took, shown in the window if it is, without the wait for the clock.</summary>
    public event Action<TimeSpan>? Stepped;

    /// <summary>How long the last step's frame took to be shown in the window, a part of what <see cref="Stepped"/> is told.</summary>
    public TimeSpan LastShowing { get; private set; }

    /// <summary>Every line logged so far, of any level.</summary>
    public List<string> LogLines { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (KeepsRealTime)
                WaitForFrameTime();
            long start = Stopwatch.GetTimestamp();
            LastShowing = TimeSpan.Zero;
            if (Host.Step(FrameSeconds) && ShowsFrames && m_Window is not null)
            {
                long shown = Stopwatch.GetTimestamp();
                m_Window.Present(vSync: false);
                LastShowing = Stopwatch.GetElapsedTime(shown);
            }
            if (m_Window is null)
                MemoryRelease.AfterUnshownFrame(++m_UnshownFrames);
            Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
            ThrowOnAlarm();
        }
    }

    private void WaitForFrameTime()
    {
        long now = Stopwatch.GetTimestamp();

        // A step more than a second late, the first or one after a long pause, starts the clock afresh.
        if (now - m_DueTimestamp > Stopwatch.Frequency)
            m_DueTimestamp = now;
        else if (m_DueTimestamp > now)
            Thread.Sleep(Stopwatch.GetElapsedTime(now, m_DueTimestamp));
        m_DueTimestamp += (long)(FrameSeconds * Stopwatch.Frequency);
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, for at most that many seconds of game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Time.Real + seconds; !condition(); Step())
        {
            if (Time.Real > end)
                throw new TimeoutException($"waited {seconds} s for {what}");
        }
    }

    /// <summary>Runs the action, which must raise an alarm that contains the text; such alarms are then forgiven.</summary>
    /// <returns>The first such alarm.</returns>
    public string ExpectError(string text, Action action)
    {
        string? heard = null;
        void Forgive(string line, string stackTrace, LogLevel level)
        {
            if (level < LogLevel.Error || !line.Contains(text, StringComparison.Ordinal))
                return;

            heard ??= line;
            m_Alarms.RemoveAt(m_Alarms.Count - 1);
        }

        Log.Received += Forgive;
        try
        {
            action();
        }
        finally
        {
            Log.Received -= Forgive;
        }

        ThrowOnAlarm();
        return heard ?? throw new InvalidOperationException($"no error containing \"{text}\" was logged");
    }

    /// <summary>The alarms so far, for a tool that reports them itself; they are then forgiven.</summary>
    public List<string> TakeAlarms()
    {
        List<string> texts = [.. m_Alarms.Select(alarm => alarm.Text)];
        m_Alarms.Clear();
        return texts;
    }

    public void ThrowOnAlarm()
    {
        if (m_Alarms.Count == 0)
            return;

        string report = string.Join('\n', m_Alarms.Select(alarm => alarm.Text).Distinct().Take(10)) + '\n' + m_Alarms[0].StackTrace;
        m_Alarms.Clear();
        throw new InvalidOperationException($"an error was logged in frame {Time.FrameCount}: {report}");
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        if (m_TemporaryFolder != null && Directory.Exists(m_TemporaryFolder))
            Directory.Delete(m_TemporaryFolder, recursive: true);
        ThrowOnAlarm();
    }

    private void Record(string text, string stackTrace, LogLevel level)
    {
        LogLines.Add(text);
        if (level >= LogLevel.Error)
            m_Alarms.Add((text, stackTrace));
    }
}
