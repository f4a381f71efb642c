namespace Orvix;

/// <summary>A pool whose items are made with their parameterless constructor.</summary>
public class Pool<T>(bool instance = true) : ObjectPool<T>(instance) where T : IPoolItem, new()
{
    protected override T CreateNewOne() => new();
}
