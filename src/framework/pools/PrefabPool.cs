/// <summary>Recycles widgets that are created under one parent, whose type the framework need not know.</summary>
public abstract class PrefabPool<T, TParent>(TParent parent) : ObjectPool<T>(instance: false) where T : IPoolItem
{
    public TParent ParentTrans { get; set; } = parent;
}
