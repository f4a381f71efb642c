/*
 * Turns one labelled entry of a clip's data into a track that can write its value for a given
 * moment into a channel. Read splits the label, finds the type of the driven value and picks a
 * keyed or flip-book track. Apply then works out the value from the time alone, so moments can be
 * asked for in any order. The channel passed in must carry the track's own value type, or the cast
 * fails.
 */
namespace Orvix.Engine;

/// <summary>The course of one property in a clip.</summary>
internal abstract class Track(TrackTarget target)
{
    public TrackTarget Target { get; } = target;

    public abstract float Length { get; }

    /// <summary>The flip-book whose frames it shows, if it shows one.</summary>
    public virtual Flipbook? Book => null;

    /// <param name="label">"property", "Child/Path:property" or "Child:Behaviour.Member".</param>
    public static Track Read(string label, DataNode data)
    {
        // Without a colon the index is -1, so the path becomes empty and the whole label is the
        // property.
        int colon = label.LastIndexOf(':');
        (string path, string property) = (label[..Math.Max(colon, 0)], label[(colon + 1)..]);
        if (property == "flipbook")
            return new FlipbookTrack(new TrackTarget(path, "sprite", null), data);
        // Only exactly two parts name a behaviour's member; a property with no dot, or with
        // several, is looked up as a built-in one.
        if (property.Split('.') is not [string ownerName, string member])
            return Keyed(new TrackTarget(path, property, null), Channel.TypeOf(property, data), data);

        Type owner = ScriptTypes.Find<Behaviour>(ownerName, data);
        return Keyed(new TrackTarget(path, member, owner), BoundMember.Find(owner, member, data).Type, data);
    }

    public abstract void Apply(Channel channel, float time, float clipLength);

    /// <summary>
    /// Types without a blend function step from key to key; a type not listed here is refused while
    /// reading.
    /// </summary>
    private static Track Keyed(TrackTarget target, Type valueType, DataNode data) => valueType switch
    {
        _ when valueType == typeof(float) => new KeyedTrack<float>(target, data, float.Lerp),
        _ when valueType == typeof(Vector2) => new KeyedTrack<Vector2>(target, data, Vector2.Lerp),
        _ when valueType == typeof(Color) => new KeyedTrack<Color>(target, data, Color.Lerp),
        _ when valueType == typeof(bool) => new KeyedTrack<bool>(target, data, null),
        _ when valueType == typeof(int) => new KeyedTrack<int>(target, data, null),
        _ when valueType == typeof(string) => new KeyedTrack<string?>(target, data, null),
        _ when valueType == typeof(Sprite) => new KeyedTrack<Sprite?>(target, data, null),
        _ when valueType == typeof(Material) => new KeyedTrack<Material?>(target, data, null),
        _ => throw data.Error($"a {valueType.Name} cannot be animated"),
    };

    /// <summary>Values at moments; without a way to blend them, each holds until the next.</summary>
    private sealed class KeyedTrack<T>(TrackTarget target, DataNode data, Func<T, T, float, T>? blend) : Track(target)
    {
        private readonly (float Time, T Value, Ease Ease)[] m_Keys =
            data.AsKeys() is { Count: > 0 } keys
                ? [.. keys.Select(key => (key.Time, ValueReader.Read<T>(key.Value), key.Ease))]
                : throw data.Error("a track needs a key");

        /// <summary>
        /// Relies on the keys being in time order; the initializer guarantees at least one.
        /// </summary>
        public override float Length => m_Keys[^1].Time;

        public override void Apply(Channel channel, float time, float clipLength) => ((Channel<T>)channel).Write(ValueAt(time));

        private T ValueAt(float time)
        {
            // Ends as the index of the first key later than the time, so of keys at the same
            // moment the last one wins.
            int next = 0;
            while (next < m_Keys.Length && m_Keys[next].Time <= time)
                next++;
            // Before the first key its value holds, after the last key that one's does.
            if (next == 0 || next == m_Keys.Length || blend == null)
                return m_Keys[Math.Max(next - 1, 0)].Value;

            // The later key's ease shapes the stretch. With keys at 0 and 2, time 0.5 gives 0.25
            // before easing; the divisor is above zero because from.Time <= time < to.Time.
            var (from, to) = (m_Keys[next - 1], m_Keys[next]);
            return blend(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
    }

    /// <summary>The frames of a flip-book, spread over the whole clip.</summary>
    private sealed class FlipbookTrack(TrackTarget target, DataNode data) : Track(target)
    {
        private readonly Flipbook m_Book = Assets.Require<Flipbook>(data);

        public override float Length => m_Book.Length;

        public override Flipbook Book => m_Book;

        /// <summary>
        /// Frames follow the share of the clip that has passed, not the book's own length: time 1
        /// in a clip of 4 asks for 0.25. A clip of no length shows the start instead of dividing by
        /// zero.
        /// </summary>
        public override void Apply(Channel channel, float time, float clipLength) =>
            ((Channel<Sprite?>)channel).Write(m_Book.FrameAt(clipLength > 0f ? time / clipLength : 0f));
    }
}
