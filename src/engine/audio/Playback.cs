namespace Orvix.Engine;

/// <summary>One playing of a clip on the engine's clock, which steers a voice when there is a device to hear it on.</summary>
internal sealed class Playback
{
    private readonly AudioClip m_Clip;
    private readonly bool m_IsOneShot;
    private float m_Elapsed;

    public Playback(AudioSource source, AudioClip clip, bool isOneShot, bool isAudible)
    {
        Source = source;
        m_Clip = clip;
        m_IsOneShot = isOneShot;
        Voice = isAudible ? new Voice(clip) : null;
        source.PlaybackCount++;
    }

    public AudioSource Source { get; }

    public Voice? Voice { get; }

    public bool IsOver { get; private set; }

    public void Stop()
    {
        Voice?.Release();
        End();
    }

    public void Advance(float seconds)
    {
        bool loops = Source.Loop && !m_IsOneShot;
        float gain = Source.Volume * (Source.Group?.Gain ?? 1) * AudioListener.Volume;
        Voice?.Steer(gain, Source.Group?.Openness ?? 1, loops, Source.IsPaused);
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
