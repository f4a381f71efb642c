namespace Orvix.Engine;

/// <summary>One playing of a clip on the engine's clock, which steers a voice when there is a device to hear it on.</summary>
internal sealed class Playback
{
    private AudioClip m_Clip;
    private bool m_IsOneShot;
    private float m_Elapsed;

    public Playback(AudioSource source, AudioClip clip, bool isOneShot, bool isAudible)
    {
        (Source, m_Clip) = (source, clip);
        Begin(source, clip, isOneShot, isAudible);
    }

    public AudioSource Source { get; private set; }

    public Voice? Voice { get; private set; }

    /// <summary>A one-shot is held by nothing but the list of what is playing, so once it is over it can play again.</summary>
    public bool IsOneShot => m_IsOneShot;

    public bool IsOver { get; private set; }

    /// <summary>Plays again from its beginning, as a new one would.</summary>
    public void Begin(AudioSource source, AudioClip clip, bool isOneShot, bool isAudible)
    {
        (Source, m_Clip, m_IsOneShot, m_Elapsed, IsOver) = (source, clip, isOneShot, 0f, false);
        Voice = isAudible ? new Voice(clip) : null;
        source.PlaybackCount++;
    }

    public void Stop()
    {
        Voice?.Release();
        End();
    }

    public void Advance(float seconds)
    {
        bool loops = Source.Loop && !m_IsOneShot;
        float gain = Source.Volume * (Source.Group?.Gain ?? 1) * AudioListener.Volume;
        Voice?.Steer(gain, Source.Group?.Openness ?? 1, loops, Source.IsPaused, Source.Group?.Leveller);
        if (!Source.IsPaused)
            m_Elapsed += seconds;

        // The device runs a little behind, so the voice is left to finish by itself.
        if (loops)
            m_Elapsed %= m_Clip.Length;
        else if (m_Elapsed >= m_Clip.Length)
            End();
    }

    private void End()
    {
        if (!IsOver)
            Source.PlaybackCount--;
        IsOver = true;
    }
}
