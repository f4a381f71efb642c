namespace Orvix.Geometry;

/// <summary>A pool of shapes, filled for a map full of actors.</summary>
public class GeometryPool<T> : ObjectPool<T> where T : class, IPoolItem, new()
{
    protected override bool initialStack => true;

    protected override int initialCapacity => 500;

    protected override T CreateNewOne() => new();
}
