using System.Collections.Concurrent;

namespace Orvix.Engine;

/// <summary>Sums the voices on the audio thread, and limits the sum so that a crowd of sounds never clips.</summary>
internal sealed class VoiceMix
{
    public const int SampleRate = 44100;

    /// <summary>
    /// About 2 to 8 ms: how much later than the one before it each copy of a clip begins when copies would begin together.
    /// On the same sample they would add up wave on wave, twice as loud and harsh; a few milliseconds apart they sound as
    /// one fuller hit, each still whole. Each copy draws its own spacing: a fixed one would tune every such sum to the same
    /// comb, a buzz at the inverse of the spacing.
    /// </summary>
    public const int LeastCopySpacingFrames = 88;

    public const int MostCopySpacingFrames = 353;

    private readonly ConcurrentQueue<Voice> m_Arrivals = new();
    private readonly List<Voice> m_Voices = [];
    private readonly Dictionary<AudioClip, int> m_LatestCopy = [];
    private readonly List<Leveller> m_Levellers = [];
    private readonly PeakLimiter m_Limiter = new();

    public void Add(Voice voice) => m_Arrivals.Enqueue(voice);

    public void Render(Span<Vector2> frames)
    {
        frames.Clear();
        m_LatestCopy.Clear();
        while (m_Arrivals.TryDequeue(out Voice? voice))
            m_Voices.Add(voice);
        foreach (Leveller leveller in m_Levellers)
            leveller.Begin(frames.Length);
        for (int i = m_Voices.Count - 1; i >= 0; i--)
        {
            if (!TryAdd(m_Voices[i], frames))
                m_Voices.RemoveAt(i);
        }

        foreach (Leveller leveller in m_Levellers)
            leveller.AddTo(frames);
        m_Limiter.Process(frames);
    }

    /// <summary>How late a voice of the clip that begins in this block begins: its spacing after the copy that began last.</summary>
    internal int DelayOfCopy(AudioClip clip, int spacing)
    {
        int delay = m_LatestCopy.TryGetValue(clip, out int latest) ? latest + spacing : 0;
        m_LatestCopy[clip] = delay;
        return delay;
    }

    /// <summary>The sum of the voices that a leveller holds; one first heard joins in from this block on.</summary>
    private Span<Vector2> SumOf(Leveller leveller, int frames)
    {
        if (!m_Levellers.Contains(leveller))
        {
            m_Levellers.Add(leveller);
            leveller.Begin(frames);
        }

        return leveller.Sum;
    }

    private bool TryAdd(Voice voice, Span<Vector2> frames)
    {
        try
        {
            return voice.AddTo(voice.Leveller is { } leveller ? SumOf(leveller, frames.Length) : frames, this);
        }
        catch (Exception error)
        {
            // An exception must not reach SDL's thread; a stream that is damaged half way just ends.
            Log.Warning($"a sound broke off: {error.Message}");
            return false;
        }
    }
}
