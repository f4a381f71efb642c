namespace Orvix.Engine;

/// <summary>A stack of spare items with callbacks for making, taking and returning one.</summary>
public class ItemPool<T>(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, int capacity = 10, int maxSize = 10000)
    where T : class
{
    private readonly Stack<T> m_Spare = new(capacity);

    // The spares of items that mark themselves are known by their marks.
    private readonly HashSet<T>? m_Pooled = typeof(IPoolMark).IsAssignableFrom(typeof(T)) ? null : new(capacity, ReferenceEqualityComparer.Instance);

    public int SpareCount => m_Spare.Count;

    /// <summary>How many items this pool has made, in all.</summary>
    public int MadeCount { get; private set; }

    public T Get()
    {
        if (m_Spare.TryPop(out T? item))
            Unmark(item);
        else
        {
            item = create();
            MadeCount++;
        }

        onGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes an item back, or drops it when the pool is full. One that is already here is refused.</summary>
    public void Release(T item)
    {
        if (IsSpare(item))
            throw new InvalidOperationException($"this {typeof(T).Name} is already in its pool");

        onRelease?.Invoke(item);
        if (m_Spare.Count < maxSize && Mark(item))
            m_Spare.Push(item);
    }

    public void Clear()
    {
        foreach (T spare in m_Spare)
            Unmark(spare);
        m_Spare.Clear();
    }

    private bool IsSpare(T item) => m_Pooled?.Contains(item) ?? ((IPoolMark)item).InPool;

    /// <returns>Whether it was not marked yet.</returns>
    private bool Mark(T item)
    {
        if (m_Pooled != null)
            return m_Pooled.Add(item);

        var marked = (IPoolMark)item;
        if (marked.InPool)
            return false;

        marked.InPool = true;
        return true;
    }

    private void Unmark(T item)
    {
        if (m_Pooled != null)
            m_Pooled.Remove(item);
        else
            ((IPoolMark)item).InPool = false;
    }
}
