namespace Orvix.Engine;

/// <summary>A stack of spare items with callbacks for making, taking and returning one.</summary>
public class ItemPool<T>(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, int capacity = 10, int maxSize = 10000)
    where T : class
{
    private readonly Stack<T> m_Spare = new(capacity);
    private readonly HashSet<T> m_Pooled = new(capacity, ReferenceEqualityComparer.Instance);

    public int SpareCount => m_Spare.Count;

    /// <summary>How many items this pool has made, in all.</summary>
    public int MadeCount { get; private set; }

    public T Get()
    {
        if (m_Spare.TryPop(out T? item))
            m_Pooled.Remove(item);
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
        if (m_Pooled.Contains(item))
            throw new InvalidOperationException($"this {typeof(T).Name} is already in its pool");

        onRelease?.Invoke(item);
        if (m_Spare.Count < maxSize && m_Pooled.Add(item))
            m_Spare.Push(item);
    }

    public void Clear()
    {
        m_Spare.Clear();
        m_Pooled.Clear();
    }
}
