using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// A bullet's map of the actors it touched, to the game time of the latest touch of each. The touches of every bullet
/// out are kept in one table, keyed by map and actor: a bullet that flies through a crowd touches hundreds of actors,
/// and the table grows to the most touches out at once and then stays, where a map for each bullet grew again whenever
/// a small one went to a bullet that met many. The touches of one map are chained, the latest first, so that it empties
/// without a list of its own.
/// </summary>
internal sealed class HitTimes
{
    private static readonly Dictionary<(HitTimes Map, ActorObj Actor), Touch> s_Touches = [];

    private ActorObj m_Latest;

    static HitTimes() => Statics.Join(s_Touches.Clear);

    /// <summary>The touches of every map, all told.</summary>
    public static int AllCount => s_Touches.Count;

    /// <summary>Notes a touch at that time, over any earlier one of the same actor.</summary>
    public float this[ActorObj actor]
    {
        set
        {
            ref Touch touch = ref CollectionsMarshal.GetValueRefOrAddDefault(s_Touches, (this, actor), out bool known);
            if (!known)
            {
                touch.Before = m_Latest;
                m_Latest = actor;
            }

            touch.Time = value;
        }
    }

    public bool TryGetValue(ActorObj actor, out float time)
    {
        bool known = s_Touches.TryGetValue((this, actor), out Touch touch);
        time = touch.Time;
        return known;
    }

    /// <summary>Forgets every touch, from the latest back.</summary>
    public void Clear()
    {
        for (ActorObj actor = m_Latest; actor != null;)
            actor = s_Touches.Remove((this, actor), out Touch touch) ? touch.Before : null;
        m_Latest = null;
    }

    private struct Touch
    {
        public float Time;
        public ActorObj Before;
    }
}
