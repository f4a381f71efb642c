using Quarn;

/// <summary>Recycles items of one type: the last one released is the first handed out.</summary>
public abstract class ObjectPool<T> : PoolBase where T : IPoolItem
{
    private readonly BlockStack<T> m_Stack = new();

    static ObjectPool() => Statics.Join(() => I = null);

    /// <summary>Calls <see cref="Init"/>, which thus runs before the body of a derived constructor.</summary>
    protected ObjectPool(bool instance = true) => Init(instance);

    /// <summary>The pool that was last created as the shared one for its item type.</summary>
    public static ObjectPool<T> I { get; private set; }

    public int countAll { get; protected set; }

    public int countActive => countAll - countInactive;

    public virtual int countInactive => m_Stack.Count;

    /// <summary>Whether the pool starts with <see cref="initialCapacity"/> idle items.</summary>
    protected virtual bool initialStack => false;

    protected virtual int initialCapacity => 0;

    /// <summary>An idle or new item; none when the pool is capped and all its items are out.</summary>
    public T Get()
    {
        if (!m_Stack.TryPop(out T item))
        {
            if (this is IPoolItemWithMaxCapacity capped && countAll >= capped.CapacityLimit)
                return default;

            // A group pool asked without a group, or a widget pool whose template is missing, makes nothing,
            // and so hands out nothing.
            item = CreateNewOne();
            if (item == null)
                return default;

            countAll++;
        }

        item.OnGet();
        return item;
    }

    /// <summary>Takes an item back, unchecked: one released twice is handed out twice.</summary>
    public virtual void Release(T element)
    {
        element.OnRelease();
        m_Stack.Push(element);
    }

    protected virtual void Init(bool instance)
    {
        if (initialStack)
            Prefill();

        if (instance)
            I = this;
    }

    protected abstract T CreateNewOne();

    private void Prefill()
    {
        if (!typeof(T).IsAssignableTo(typeof(IPoolItemWithInitialCapacity)))
        {
            TakeAndGiveBack(initialCapacity, Get, Release);
            return;
        }

        for (int i = 0; i < initialCapacity; i++)
        {
            T item = CreateNewOne();
            ((IPoolItemWithInitialCapacity)item).OnInitialCreate();
            countAll++;
            m_Stack.Push(item);
        }
    }
}
