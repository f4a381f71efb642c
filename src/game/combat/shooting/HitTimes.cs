using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// A bullet's map of the actors it touched, by their bodies' objects, to the game time of the latest touch of each. The
/// touches of every bullet out are kept in one table, keyed by map and body: a bullet that flies through a crowd touches
/// hundreds of actors, and the table grows to the most touches out at once and then stays, where a map for each bullet
/// grew again whenever a small one went to a bullet that met many. The touches of one map are chained, the latest first,
/// so that it empties without a list of its own.
/// </summary>
/// <remarks>
/// A body is the object that a collider touched stands on, so that a shot that stays in it asks for its time without
/// looking for the actor among the object's behaviours; an object has one actor, the first found there, for good, as
/// behaviours are only ever added after the others. A key carries its hash and compares by reference, so that a map
/// empties without reading the bodies it touched, which by then are mostly out of the processor's caches; each link of
/// the chain keeps the hash of the next. A map lives in place in its bullet, with no object of its own: a copy would
/// share its number, and so its touches, without its chain.
/// </remarks>
internal struct HitTimes
{
    private static readonly Dictionary<Key, Touch> s_Touches = [];
    private static int s_Made;

    // Tells this map's keys from the others' in the table, as its reference would in a key twice the size.
    private readonly int m_Number;
    private SceneObject m_Latest;
    private int m_LatestHash;

    // Never later than any touch held, and infinite while there is none.
    private float m_Earliest = float.PositiveInfinity;

    public HitTimes() => m_Number = ++s_Made;

    static HitTimes() => Statics.Join(s_Touches.Clear);

    /// <summary>The touches of every map, all told.</summary>
    public static int AllCount => s_Touches.Count;

    /// <summary>Notes a touch at that time, over any earlier one of the same body.</summary>
    public float this[SceneObject body]
    {
        set
        {
            Key key = KeyOf(body);
            ref Touch touch = ref CollectionsMarshal.GetValueRefOrAddDefault(s_Touches, key, out bool known);
            if (!known)
            {
                (touch.Before, touch.BeforeHash) = (m_Latest, m_LatestHash);
                (m_Latest, m_LatestHash) = (body, key.Hash);
            }

            touch.Time = value;
            m_Earliest = MathF.Min(m_Earliest, value);
        }
    }

    public readonly bool TryGetValue(SceneObject body, out float time)
    {
        bool known = s_Touches.TryGetValue(KeyOf(body), out Touch touch);
        time = touch.Time;
        return known;
    }

    /// <summary>
    /// True when at <paramref name="now"/> no touch held is <paramref name="wait"/> old: then no body's time since its
    /// latest touch has reached the wait, with nobody looked up. False says nothing of any one body.
    /// </summary>
    public readonly bool NoneWaited(float now, float wait) => now - m_Earliest < wait;

    /// <summary>Forgets every touch, from the latest back.</summary>
    public void Clear()
    {
        (SceneObject body, int hash) = (m_Latest, m_LatestHash);
        while (body != null)
            (body, hash) = s_Touches.Remove(new Key(m_Number, body, hash), out Touch touch) ? (touch.Before, touch.BeforeHash) : (null, 0);
        (m_Latest, m_LatestHash) = (null, 0);
        m_Earliest = float.PositiveInfinity;
    }

    private readonly Key KeyOf(SceneObject body) => new(m_Number, body, HashCode.Combine(m_Number, RuntimeHelpers.GetHashCode(body)));

    private readonly struct Key(int map, SceneObject body, int hash) : IEquatable<Key>
    {
        public readonly int Hash = hash;
        private readonly int m_Map = map;
        private readonly SceneObject m_Body = body;

        public bool Equals(Key other) => m_Map == other.m_Map && ReferenceEquals(m_Body, other.m_Body);

        public override bool Equals(object obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => Hash;
    }

    private struct Touch
    {
        public float Time;
        public SceneObject Before;
        public int BeforeHash;
    }
}
