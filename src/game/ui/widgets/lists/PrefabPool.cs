namespace Orvix;

/// <summary>Recycles interface widgets that are created under one scene object.</summary>
public abstract class PrefabPool<T>(SceneObject parent) : PrefabPool<T, SceneObject>(parent) where T : IPoolItem;
