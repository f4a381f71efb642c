namespace Orvix.Engine;

/// <summary>The channels below one animated object, opened once and shared by all its clips.</summary>
internal sealed class Rig(SceneObject root)
{
    private readonly Dictionary<TrackTarget, Channel?> m_Channels = [];
    private readonly Dictionary<AnimationClip, Channel?[]> m_ByClip = [];
    private Converter<Track, Channel?>? m_ChannelOf;

    /// <summary>The channel for each track of the clip, in their order.</summary>
    public Channel?[] ChannelsOf(AnimationClip? clip)
    {
        if (clip == null)
            return [];
        if (!m_ByClip.TryGetValue(clip, out Channel?[]? channels))
            m_ByClip[clip] = channels = Array.ConvertAll(clip.Tracks, m_ChannelOf ??= ChannelOf);
        return channels;
    }

    private Channel? ChannelOf(Track track)
    {
        if (!m_Channels.TryGetValue(track.Target, out Channel? channel))
            m_Channels[track.Target] = channel = Channel.Open(root, track.Target);
        return channel;
    }
}
