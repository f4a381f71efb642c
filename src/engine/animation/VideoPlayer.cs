namespace Orvix.Engine;

/// <summary>A film made of a timed clip on this object's children, with sound sources as its tracks.</summary>
public sealed class VideoPlayer : Animated
{
    private bool m_Paused;

    /// <summary>Raised in a later frame than the call that started it.</summary>
    public event Action<VideoPlayer>? Ended;

    [Bind]
    public AnimationClip? Clip { get; set; }

    public AudioSource[] Tracks { get; set; } = [];

    public int TrackCount => Tracks.Length;

    public bool IsPlaying { get; private set; }

    public override IEnumerable<AnimationClip> PlayableClips => Clip == null ? [] : [Clip];

    private Playhead Playhead => field ??= new Playhead(Rig);

    public void SetVolume(int track, float volume) => Tracks[track].Volume = volume;

    public void Rewind()
    {
        bool wasPlaying = IsPlaying;
        Stop();
        if (wasPlaying)
            Play();
    }

    /// <summary>Goes on after a pause; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        if (!m_Paused)
            Playhead.Start(Clip, loops: false);
        foreach (AudioSource track in Tracks)
        {
            if (m_Paused)
                track.Resume();
            else
                track.Play();
        }

        (IsPlaying, m_Paused) = (true, false);
        PoseBeforeDrawing();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        (IsPlaying, m_Paused) = (false, true);
        foreach (AudioSource track in Tracks)
            track.Pause();
    }

    /// <summary>The picture stays as it is.</summary>
    public void Stop()
    {
        (IsPlaying, m_Paused) = (false, false);
        foreach (AudioSource track in Tracks)
            track.Stop();
    }

    protected override void OnDeactivated() => Stop();

    private protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;

        PlayOn(Playhead, Time.Delta);
        if (IsPlaying && Playhead.ReachedEnd)
        {
            Stop();
            Ended?.Invoke(this);
        }
    }

    private protected override void Pose() => Playhead.Pose();
}
