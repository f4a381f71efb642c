using NVorbis;

namespace Orvix.Engine;

/// <summary>
/// Renders one clip on the audio thread. It waits for its first steering, so that a volume set after the start applies.
/// </summary>
internal sealed class Voice(AudioClip clip)
{
    private const int StreamBlockFrames = 2048;
    private const float OpenCutoffHz = 20000;

    // Changes of volume are spread over about 3 ms, or they click.
    private const float GainGlide = 1f / 128;
    private const float Inaudible = 1e-4f;

    private readonly VorbisReader? m_Stream = clip.Samples is null ? clip.OpenStream() : null;
    private readonly float[] m_Block = clip.Samples ?? new float[StreamBlockFrames * clip.Channels];

    // Each voice takes the next step of a golden-ratio walk over the spacings: no two voices made near each other share
    // one, and no random source is drawn on, so that whether a sound device is open moves nothing else.
    private const double GoldenStep = 0.6180339887498949;
    private static long s_VoicesMade;
    private readonly int m_CopySpacing = Spacing(Interlocked.Increment(ref s_VoicesMade));
    private int m_BlockLength = clip.Samples?.Length ?? 0;
    private int m_Cursor;
    private Vector2 m_Previous;
    private Vector2 m_Next;
    private float m_Fraction = 1;
    private Vector2 m_FirstPole;
    private Vector2 m_SecondPole;
    private float m_Gain = -1;
    private bool m_Begun;
    private int m_SilentFrames;

    private volatile float m_TargetGain;
    private volatile float m_Openness = 1;
    private volatile bool m_Loops;
    private volatile bool m_Paused = true;
    private volatile bool m_Released;
    private volatile Leveller? m_Leveller;

    /// <summary>The leveller of its group, which its frames go through, if the group has one.</summary>
    public Leveller? Leveller => m_Leveller;

    public void Steer(float gain, float openness, bool loops, bool paused, Leveller? leveller = null) =>
        (m_TargetGain, m_Openness, m_Loops, m_Paused, m_Leveller) = (gain, openness, loops, paused, leveller);

    /// <summary>Fades out at once and ends.</summary>
    public void Release() => m_Released = true;

    /// <summary>Adds its next stereo frames to the mix; false when it has ended.</summary>
    /// <param name="together">Spaces the copies of one clip that begin in the same block.</param>
    public bool AddTo(Span<Vector2> mix, VoiceMix? together = null)
    {
        bool silenced = m_Released || m_Paused;
        if (silenced && m_Gain < Inaudible)
            return !m_Released;

        if (!m_Begun)
            (m_Begun, m_SilentFrames) = (true, together?.DelayOfCopy(clip, m_CopySpacing) ?? 0);

        int silent = Math.Min(m_SilentFrames, mix.Length);
        m_SilentFrames -= silent;
        mix = mix[silent..];
        if (mix.IsEmpty)
            return true;

        float target = silenced ? 0 : m_TargetGain;
        m_Gain = m_Gain < 0 ? target : m_Gain;
        float cutoff = OpenCutoffHz * MathF.Pow(Math.Clamp(m_Openness, 0.01f, 1), 1.25f);
        float pass = m_Openness >= 1 ? 1 : 1 - MathF.Exp(-MathF.Tau * cutoff / VoiceMix.SampleRate);
        float step = (float)clip.SampleRate / VoiceMix.SampleRate;
        foreach (ref Vector2 frame in mix)
        {
            for (; m_Fraction >= 1; m_Fraction--)
            {
                if (!ReadFrame())
                    return false;
            }

            m_FirstPole += (Vector2.Lerp(m_Previous, m_Next, m_Fraction) - m_FirstPole) * pass;
            m_SecondPole += (m_FirstPole - m_SecondPole) * pass;
            m_Gain = MathF.Abs(target - m_Gain) < Inaudible ? target : m_Gain + (target - m_Gain) * GainGlide;
            frame += m_SecondPole * m_Gain;
            m_Fraction += step;
        }

        return true;
    }

    private bool ReadFrame()
    {
        if (m_Cursor >= m_BlockLength && !Refill())
            return false;

        m_Previous = m_Next;
        m_Next = new Vector2(m_Block[m_Cursor], m_Block[m_Cursor + (clip.Channels > 1 ? 1 : 0)]);
        m_Cursor += clip.Channels;
        return true;
    }

    private bool Refill()
    {
        m_Cursor = 0;
        if (m_Stream is null)
            return m_Loops;

        m_BlockLength = m_Stream.ReadSamples(m_Block, 0, m_Block.Length);
        if (m_BlockLength == 0 && m_Loops)
        {
            m_Stream.SeekTo(0);
            m_BlockLength = m_Stream.ReadSamples(m_Block, 0, m_Block.Length);
        }

        return m_BlockLength > 0;
    }

    private static int Spacing(long voice)
    {
        double walk = voice * GoldenStep % 1;
        return VoiceMix.LeastCopySpacingFrames + (int)(walk * (VoiceMix.MostCopySpacingFrames - VoiceMix.LeastCopySpacingFrames + 1));
    }
}
