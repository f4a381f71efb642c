using Quarn;

/// <summary>A pool with one stack of idle items for each template they are made from.</summary>
public abstract class GroupObjectPool<T> : ObjectPool<T> where T : IPoolItem
{
    private readonly Dictionary<string, Stack<T>> m_Stack = [];
    private readonly Dictionary<string, int> CountAllDic = [];
    private readonly Dictionary<T, string> groupItemGroupNameDic = [];

    static GroupObjectPool() => Statics.Join(() => I = null);

    public static new GroupObjectPool<T> I { get; private set; }

    public override int countInactive => Count();

    /// <summary>An idle or new item of the group; none when its template cannot be made.</summary>
    public T Get(string groupName)
    {
        if (!m_Stack.TryGetValue(groupName, out Stack<T> idle))
            m_Stack[groupName] = idle = new Stack<T>();

        if (!idle.TryPop(out T item))
        {
            item = CreateNewOne(groupName);
            if (item == null)
                return default;

            groupItemGroupNameDic[item] = groupName;
            countAll++;
            CountAllDic[groupName] = CountAllDic.GetValueOrDefault(groupName) + 1;
        }

        item.OnGet();
        return item;
    }

    public override void Release(T element)
    {
        element.OnRelease();
        m_Stack[groupItemGroupNameDic[element]].Push(element);
    }

    public int CountInactive(string key) => m_Stack.TryGetValue(key, out Stack<T> idle) ? idle.Count : 0;

    public int GetCountActive(string key) => CountAllDic.GetValueOrDefault(key) - CountInactive(key);

    /// <summary>The idle items of all groups together.</summary>
    public int Count()
    {
        int count = 0;
        foreach (Stack<T> idle in m_Stack.Values)
            count += idle.Count;

        return count;
    }

    protected override void Init(bool instance)
    {
        base.Init(instance);
        I = this;
    }

    protected override T CreateNewOne()
    {
        Diagnostics.Error("must has groupName when  " + typeof(T).Name + " get newone");
        return default;
    }

    protected abstract T CreateNewOne(string groupName);
}
