namespace Orvix.Engine;

/// <summary>
/// Keeps the mix under its ceiling without clipping: it sees each peak coming a little ahead, lowers the gain smoothly in
/// time for it, holds it a moment and lets it back up slowly. Below the ceiling it changes nothing, only delays.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>-1.2 dBFS: with the peaks between samples, which it estimates, kept under it, the output stays under -1 dBTP.</summary>
    public const float Ceiling = 0.8709636f;

    /// <summary>About 2 ms: how far ahead the gain starts to fall.</summary>
    public const int LookaheadFrames = 88;

    /// <summary>How many frames late a frame comes out.</summary>
    public const int Latency = LookaheadFrames + NeighbourFrames;

    private const float ReleaseSeconds = 0.15f;

    // Before it lets the gain back up: longer than a wave of a low note, or the gain would rise and fall with each wave.
    private const int HoldFrames = VoiceMix.SampleRate / 40;

    // A frame's peak is judged once the frames after it that the peaks between samples take are known.
    private const int Taps = 8;
    private const int NeighbourFrames = Taps / 2;
    private const int Window = LookaheadFrames + 1;
    private const int Capacity = 128;
    private const int Mask = Capacity - 1;

    // The peaks between samples are looked for at a quarter, a half and three quarters of the way.
    private static readonly float[][] s_Between = [Interpolation(0.25f), Interpolation(0.5f), Interpolation(0.75f)];

    private static readonly float s_Release = 1 - MathF.Exp(-1f / (ReleaseSeconds * VoiceMix.SampleRate));

    private readonly Vector2[] m_Inputs = new Vector2[Capacity];

    // For each frame: the gain that it needs, and the least gain needed over the lookahead that ends with it.
    private readonly float[] m_Needed = new float[Capacity];
    private readonly float[] m_Held = new float[Capacity];
    private long m_Count;
    private float m_Gain = 1;
    private int m_HoldLeft;

    public PeakLimiter()
    {
        Array.Fill(m_Needed, 1f);
        Array.Fill(m_Held, 1f);
    }

    public void Process(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            long newest = m_Count++;
            m_Inputs[newest & Mask] = frame;
            long judged = newest - NeighbourFrames;
            m_Needed[judged & Mask] = GainNeededAt(judged);

            // The least gain over the lookahead, averaged over the lookahead again, reaches each peak's gain by the time it
            // comes out and falls to it along a smooth ramp.
            float held = 1;
            for (int i = 0; i < Window; i++)
                held = Math.Min(held, m_Needed[(judged - i) & Mask]);
            m_Held[judged & Mask] = held;
            float sum = 0;
            for (int i = 0; i < Window; i++)
                sum += m_Held[(judged - i) & Mask];
            long leaving = judged - LookaheadFrames;

            // Never above what the frame that leaves needs, which the average only misses by rounding.
            float ramp = Math.Min(sum / Window, m_Needed[leaving & Mask]);

            if (ramp <= m_Gain)
                (m_Gain, m_HoldLeft) = (ramp, HoldFrames);
            else if (m_HoldLeft > 0)
                m_HoldLeft--;
            else
                m_Gain = ramp == 1 && m_Gain > 0.99999f ? 1 : m_Gain + ((ramp - m_Gain) * s_Release);
            frame = m_Inputs[leaving & Mask] * m_Gain;
        }
    }

    /// <summary>The loudest of the frame's samples and of the peaks between it and its neighbours.</summary>
    private float GainNeededAt(long index)
    {
        Vector2 peak = Vector2.Abs(m_Inputs[index & Mask]);
        foreach (float[] weights in s_Between)
        {
            for (long first = index - Taps / 2; first <= index - (Taps / 2) + 1; first++)
            {
                Vector2 between = Vector2.Zero;
                for (int i = 0; i < Taps; i++)
                    between += weights[i] * m_Inputs[(first + i) & Mask];
                peak = Vector2.Max(peak, Vector2.Abs(between));
            }
        }

        float loudest = Math.Max(peak.X, peak.Y);

        // A hair under, so that rounding the product cannot take it over.
        return loudest > Ceiling ? Ceiling * 0.99999f / loudest : 1;
    }

    /// <summary>A windowed sinc through <see cref="Taps"/> samples, for a point that far past the middle two.</summary>
    private static float[] Interpolation(float fraction)
    {
        float[] weights = new float[Taps];
        for (int i = 0; i < Taps; i++)
        {
            float x = fraction - (i - (Taps / 2) + 1);
            weights[i] = Sinc(x) * Sinc(x / (Taps / 2));
        }

        float sum = weights.Sum();
        return [.. weights.Select(weight => weight / sum)];

        static float Sinc(float x) => x == 0 ? 1 : MathF.Sin(MathF.PI * x) / (MathF.PI * x);
    }
}
