namespace Orvix;

// The performance level follows the mean of the last frame times, and sets the physics step.
public partial class GameDriver
{
    private const int RecordFrames = 10;

    // By level: the mean frame time below which it applies, and its physics step, in seconds.
    private static readonly float[] definedPerformanceDeltaTime = [1f / 60, 0.025f, 0.04f, 0.1f, 0.2f];
    private static readonly float[] definedFixedDeltaTime = [0.02f, 1f / 30, 0.05f, 0.05f, 0.1f];

    private readonly float[] lastDeltaTimes = new float[RecordFrames];
    private Performance performanceNow;

    /// <summary>A level to keep whatever the frame times are, for tests and measurements.</summary>
    public static Performance? PinnedPerformance { get; set; }

    public Performance PerformanceNow
    {
        get => performanceNow;
        set
        {
            if (performanceNow == value)
                return;

            performanceNow = value;
            Time.FixedDelta = definedFixedDeltaTime[(int)value];
        }
    }

    private void SamplePerformance(float deltaTime)
    {
        lastDeltaTimes[Time.FrameCount % RecordFrames] = deltaTime;
        float sum = 0;
        foreach (float sample in lastDeltaTimes)
            sum += sample;

        Performance level = Performance.Full;
        while (level < Performance.Minimum && definedPerformanceDeltaTime[(int)level] <= sum / RecordFrames)
            level++;

        PerformanceNow = PinnedPerformance ?? level;
    }
}
