/// <summary>Recycles widgets that are created under one parent, whose type the framework need not know.</summary>
public abstract class PrefabPool<T, TParent>(TParent parent) : PoolBase where T : IPoolItem
{
    private readonly Stack<T> m_Stack = new();

    public TParent ParentTrans { get; set; } = parent;

    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    protected virtual bool initialStack => false;

    protected virtual int initialCount => 0;

    public virtual void Init()
    {
        if (initialStack)
            TakeAndGiveBack(initialCount, Get, Release);
    }

    public T Get()
    {
        if (!m_Stack.TryPop(out T item))
        {
            item = CreateNewOne();
            countAll++;
        }

        item.OnGet();
        return item;
    }

    public virtual void Release(T element)
    {
        element.OnRelease();
        m_Stack.Push(element);
    }

    protected abstract T CreateNewOne();
}
