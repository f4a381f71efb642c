namespace Orvix.Engine;

/// <summary>
/// Plays its clip and any number of one-shots; volume, pause and stop act on all of them, and deactivation stops them.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private Playback? m_Main;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnActivate { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The share sent to the room's reverberation; no room has any, so it is only kept.</summary>
    public float ReverbMix { get; set; } = 1;

    public AudioGroup? Group { get; set; }

    /// <summary>By engine time, so it is the same with and without an audio device.</summary>
    public bool IsPlaying => PlaybackCount > 0 && !IsPaused;

    internal bool IsPaused { get; private set; }

    internal int PlaybackCount { get; set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        m_Main?.Stop();
        m_Main = Start(Clip, isOneShot: false);
    }

    public void PlayOneShot(AudioClip? clip) => Start(clip, isOneShot: true);

    public void Stop()
    {
        IsPaused = false;
        Audio.StopAll(this);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnActivated()
    {
        if (PlayOnActivate)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    private Playback? Start(AudioClip? clip, bool isOneShot)
    {
        if (clip is null || !Enabled || !SceneObject.ActiveInHierarchy)
            return null;

        IsPaused = false;
        return Audio.Start(this, clip, isOneShot);
    }
}
