namespace Orvix.Tools;

/// <summary>
/// Holds each frame until the sound device has played as far as the frames so far have covered; when the game has fallen
/// more than a second behind it (a load, a long frame), it starts counting afresh from there, as the frame clock does.
/// </summary>
internal sealed class DevicePace(Func<long> played, double framesPerStep)
{
    private const int BehindSteps = 60;

    private long m_Start = -1;
    private long m_Steps;

    /// <summary>How many frames to let the game run ahead of what the device has written, about one of its buffers.</summary>
    public long Lead { get; init; } = 1024;

    public void Wait()
    {
        long now = played();
        if (m_Start < 0 || now - Due() > BehindSteps * framesPerStep)
            (m_Start, m_Steps) = (now, 0);

        m_Steps++;
        while (played() < Due() - Lead)
            Thread.Sleep(1);
    }

    private long Due() => m_Start + (long)(m_Steps * framesPerStep);
}
