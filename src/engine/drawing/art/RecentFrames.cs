using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// The drawing commands of the clip frames painted last, on any thread. A frame is often painted again soon after: its
/// mask, another size, another look. Reading its document anew each time made more garbage than anything else the
/// painters do, and some of it (the reader's tables) lives long enough to reach the old generation.
/// </summary>
internal sealed class RecentFrames(long budgetBytes)
{
    // A frame's commands take some 6 to 15 KB: this keeps the last few hundred.
    private const long SharedBudgetBytes = 6L << 20;

    private readonly Lock m_Lock = new();

    // The most recently used first.
    private readonly LinkedList<Entry> m_Order = [];
    private readonly Dictionary<object, LinkedListNode<Entry>> m_Entries = new(ReferenceEqualityComparer.Instance);
    private long m_Bytes;

    public static RecentFrames Shared { get; } = new(SharedBudgetBytes);

    /// <summary>How many frames have been recorded since the start, which is how often a document was read.</summary>
    public int Recordings { get; private set; }

    public long Bytes
    {
        get
        {
            lock (m_Lock)
                return m_Bytes;
        }
    }

    /// <summary>
    /// Hands the frame's commands to <paramref name="use"/>, recording them first unless they are kept. They are not freed
    /// while they are in use, even once they are let go.
    /// </summary>
    public void Use(object frame, Func<SKPicture> record, Action<SKPicture> use)
    {
        Entry entry = Take(frame) ?? Keep(frame, record());
        try
        {
            use(entry.Picture);
        }
        finally
        {
            Release(entry);
        }
    }

    public void Clear()
    {
        lock (m_Lock)
        {
            while (m_Order.Last is { } oldest)
                LetGo(oldest);
        }
    }

    private Entry? Take(object frame)
    {
        lock (m_Lock)
        {
            if (!m_Entries.TryGetValue(frame, out LinkedListNode<Entry>? node))
                return null;

            m_Order.Remove(node);
            m_Order.AddFirst(node);
            node.Value.Users++;
            return node.Value;
        }
    }

    private Entry Keep(object frame, SKPicture picture)
    {
        lock (m_Lock)
        {
            Recordings++;

            // Another painter may have recorded the same frame meanwhile: one is kept.
            if (m_Entries.TryGetValue(frame, out LinkedListNode<Entry>? other))
            {
                picture.Dispose();
                m_Order.Remove(other);
                m_Order.AddFirst(other);
                other.Value.Users++;
                return other.Value;
            }

            var entry = new Entry(frame, picture, picture.ApproximateBytesUsed) { Users = 1 };
            m_Entries[frame] = m_Order.AddFirst(entry);
            m_Bytes += entry.Bytes;
            while (m_Bytes > budgetBytes && m_Order.Last != m_Order.First)
                LetGo(m_Order.Last!);
            return entry;
        }
    }

    private void Release(Entry entry)
    {
        lock (m_Lock)
        {
            if (--entry.Users == 0 && entry.IsLetGo)
                entry.Picture.Dispose();
        }
    }

    private void LetGo(LinkedListNode<Entry> node)
    {
        Entry entry = node.Value;
        m_Order.Remove(node);
        m_Entries.Remove(entry.Frame);
        m_Bytes -= entry.Bytes;
        entry.IsLetGo = true;
        if (entry.Users == 0)
            entry.Picture.Dispose();
    }

    private sealed class Entry(object frame, SKPicture picture, long bytes)
    {
        public object Frame { get; } = frame;

        public SKPicture Picture { get; } = picture;

        public long Bytes { get; } = bytes;

        public int Users { get; set; }

        public bool IsLetGo { get; set; }
    }
}
