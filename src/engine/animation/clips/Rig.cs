namespace Orvix.Engine;

/// <summary>The channels below one animated object, opened once and shared by all its clips.</summary>
/// <remarks>
/// An object's clips drive a handful of properties in fewer orders still, and every new animated object makes a rig, so
/// both are kept in short arrays instead of maps: one channel for each property, one list of them for each order.
/// </remarks>
internal sealed class Rig(SceneObject root)
{
    private const int FirstRoom = 4;

    private (TrackTarget Target, Channel? Channel)[] m_Channels = [];
    private int m_ChannelCount;
    private (TrackLayout Layout, Channel?[] Channels)[] m_Layouts = [];
    private int m_LayoutCount;

    /// <summary>The channel for each track of the clip, in their order; clips that drive the same properties get the same array.</summary>
    public Channel?[] ChannelsOf(AnimationClip? clip)
    {
        if (clip == null || clip.Layout == TrackLayout.None)
            return [];

        for (int i = 0; i < m_LayoutCount; i++)
        {
            if (m_Layouts[i].Layout == clip.Layout)
                return m_Layouts[i].Channels;
        }

        TrackTarget[] targets = clip.Layout.Targets;
        var channels = new Channel?[targets.Length];
        for (int i = 0; i < targets.Length; i++)
            channels[i] = ChannelOf(targets[i]);
        Append(ref m_Layouts, ref m_LayoutCount, (clip.Layout, channels));
        return channels;
    }

    private Channel? ChannelOf(TrackTarget target)
    {
        for (int i = 0; i < m_ChannelCount; i++)
        {
            if (m_Channels[i].Target.Equals(target))
                return m_Channels[i].Channel;
        }

        Channel? channel = Channel.Open(root, target);
        Append(ref m_Channels, ref m_ChannelCount, (target, channel));
        return channel;
    }

    private static void Append<T>(ref T[] items, ref int count, T item)
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(FirstRoom, items.Length * 2));
        items[count++] = item;
    }
}
