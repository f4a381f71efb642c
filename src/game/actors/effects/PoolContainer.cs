namespace Orvix;

/// <summary>The scene object under which a pool keeps its items, made when the first item is.</summary>
internal sealed class PoolContainer(string name)
{
    public SceneObject SceneObject => field ??= new SceneObject(name);
}
