namespace Orvix.DropManagement;

/// <summary>A drop that stands for an object, which it makes once, on first request.</summary>
public abstract class DropItem<T> : DropItem where T : class
{
    private T item;

    public T Item => item ??= GenerateItem();

    /// <summary>The item if it has been made, without making it.</summary>
    protected T Made => item;

    /// <summary>The copy makes an object of its own.</summary>
    public override DropItem Copy()
    {
        var copy = (DropItem<T>)base.Copy();
        copy.item = null;
        return copy;
    }

    protected abstract T GenerateItem();
}
