namespace Orvix.Engine;

/// <summary>
/// An item that remembers whether it waits in its pool. Its pool asks it, instead of keeping a set of its spares that
/// grows, and is copied, as they pile up by the thousand in a long fight.
/// </summary>
public interface IPoolMark
{
    bool InPool { get; set; }
}
