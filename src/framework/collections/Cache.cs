namespace Quarn;

/// <summary>A first-in, first-out store of idle objects that makes a new one when it is empty.</summary>
public class Cache<T>(Func<T> dc)
{
    private readonly Queue<T> objs = new();

    public T Get() => objs.TryDequeue(out T idle) ? idle : dc();

    public void Put(T obj) => objs.Enqueue(obj);

    public void Reserve(int num)
    {
        for (int i = 0; i < num; i++)
            Put(dc());
    }

    internal void Clear() => objs.Clear();
}
