namespace Orvix.Engine;

/// <summary>One clip being played on a rig: its time, its pose and the events that are due.</summary>
internal sealed class Playhead(Rig rig)
{
    private Channel?[] m_Channels = [];
    private int m_NextEvent;
    private int m_EventPass;

    public AnimationClip? Clip { get; private set; }
    public bool Loops { get; private set; }

    /// <summary>Seconds since the start; it runs on past the end and through every loop.</summary>
    public float Elapsed { get; private set; }

    public float Length => Clip?.Length ?? 0f;
    public float NormalizedTime => Length > 0f ? Elapsed / Length : Elapsed > 0f ? 1f : 0f;
    public bool ReachedEnd => NormalizedTime >= 1f;

    /// <summary>Switches to a clip, or to none; events before the starting point are passed over.</summary>
    public void Start(AnimationClip? clip, bool loops, float normalizedTime = 0f)
    {
        Channel?[] old = m_Channels;
        (Clip, m_Channels) = (clip, rig.ChannelsOf(clip));
        Loops = loops && Length > 0f;
        Elapsed = normalizedTime * Length;
        m_EventPass = Loops ? (int)normalizedTime : 0;
        for (m_NextEvent = 0; m_NextEvent < (clip?.Events.Count ?? 0) && DueTime(m_NextEvent) < Elapsed;)
            m_NextEvent++;

        // Holding first keeps what both clips drive from snapping back in between.
        foreach (Channel? channel in m_Channels)
            channel?.Hold();
        foreach (Channel? channel in old)
            channel?.LetGo();
    }

    /// <summary>Changes the clip under a running playhead; events that were already passed do not come again.</summary>
    public void Swap(AnimationClip? clip)
    {
        if (clip == Clip)
            return;

        Start(clip, clip?.IsLooping ?? false, NormalizedTime);
        while (Elapsed > 0f && TakeDueEvent(out _))
        {
        }
    }

    /// <summary>Asks for the channels (1), each channel (2), then what each drives (3); see Animated.ReadAhead.</summary>
    public void ReadAhead(int step)
    {
        if (step == 1)
        {
            CacheLines.Fetch(m_Channels);
            return;
        }

        foreach (Channel? channel in m_Channels)
            CacheLines.Fetch(step == 2 ? channel : channel?.Target);
    }

    public void Advance(float seconds) => Elapsed = MathF.Max(0f, Elapsed + seconds);

    public void Pose()
    {
        AnimationClip? clip = Clip;
        // Within the first pass the remainder is the time itself, and needs no division.
        float time = !Loops ? MathF.Min(Elapsed, Length) : Elapsed >= 0f && Elapsed < Length ? Elapsed : Elapsed % Length;

        // Showing or hiding an object runs its hooks, which may start another clip here.
        for (int i = 0; i < m_Channels.Length && Clip == clip; i++)
        {
            if (m_Channels[i] is Channel channel)
                clip!.Tracks[i].Apply(channel, time, clip.Length);
        }
    }

    /// <summary>Gives each event once for every pass, however long the frame was.</summary>
    public bool TakeDueEvent(out ClipEvent due)
    {
        due = default;
        int count = Clip?.Events.Count ?? 0;
        if (Loops && count > 0 && m_NextEvent == count)
            (m_NextEvent, m_EventPass) = (0, m_EventPass + 1);
        if (m_NextEvent >= count || DueTime(m_NextEvent) > Elapsed)
            return false;

        due = Clip!.Events[m_NextEvent++];
        return true;
    }

    private float DueTime(int index) => m_EventPass * Length + Clip!.Events[index].Time;
}
