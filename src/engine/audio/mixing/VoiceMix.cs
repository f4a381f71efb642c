using System.Collections.Concurrent;

namespace Orvix.Engine;

/// <summary>Sums the voices on the audio thread, and turns the sum down for a moment wherever it would clip.</summary>
internal sealed class VoiceMix
{
    public const int SampleRate = 44100;

    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 4f / SampleRate;

    private readonly ConcurrentQueue<Voice> m_Arrivals = new();
    private readonly List<Voice> m_Voices = [];
    private float m_Limit = 1;

    public void Add(Voice voice) => m_Arrivals.Enqueue(voice);

    public void Render(Span<Vector2> frames)
    {
        frames.Clear();
        while (m_Arrivals.TryDequeue(out Voice? voice))
            m_Voices.Add(voice);
        for (int i = m_Voices.Count - 1; i >= 0; i--)
        {
            if (!TryAdd(m_Voices[i], frames))
                m_Voices.RemoveAt(i);
        }

        foreach (ref Vector2 frame in frames)
        {
            float peak = Math.Max(Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)), Ceiling);
            m_Limit = Math.Min(m_Limit + RecoveryPerFrame, Ceiling / peak);
            frame *= m_Limit;
        }
    }

    private static bool TryAdd(Voice voice, Span<Vector2> frames)
    {
        try
        {
            return voice.AddTo(frames);
        }
        catch (Exception error)
        {
            // An exception must not reach SDL's thread; a stream that is damaged half way just ends.
            Log.Warning($"a sound broke off: {error.Message}");
            return false;
        }
    }
}
