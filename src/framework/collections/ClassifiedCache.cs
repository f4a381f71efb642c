/*
 * Keeps idle objects apart by category, routing each call through MakeSureCache to that category's
 * own queue.
 */
namespace Quarn;

/// <summary>One <see cref="Cache{T}"/> for each category, made on first use.</summary>
public class ClassifiedCache<K, T>(Func<K, T> dc)
{
    private readonly Dictionary<K, Cache<T>> cache = [];

    public T Get(K type) => MakeSureCache(type).Get();

    public void Put(K t, T obj) => MakeSureCache(t).Put(obj);

    public void Reserve(K type, int num) => MakeSureCache(type).Reserve(num);

    internal void Clear() => cache.Clear();

    private Cache<T> MakeSureCache(K type)
    {
        // The factory captures the category, so an empty queue still makes objects of the right
        // kind.
        if (!cache.TryGetValue(type, out Cache<T> found))
            cache[type] = found = new Cache<T>(() => dc(type));

        return found;
    }
}
