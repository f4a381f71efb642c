namespace Orvix;

/// <summary>
/// Counts the changes of the organ links that can give an organ's timers an interval to borrow where they had none: an
/// organ with organs under it given a parent (its children then have another grandparent), and an organ named for the
/// children of an organ to follow. An organ whose timers found nothing to borrow keeps that answer until the count
/// moves, or until it is given a parent itself, which makes it forget its own. A link cleared is not counted, since it
/// cannot give such an organ something to borrow.
/// </summary>
public static class IntervalLinks
{
    /// <summary>A count that <see cref="Version"/> never takes.</summary>
    public const int Never = -1;

    public static int Version { get; private set; }

    // A new boot may bring the same objects back in other trees.
    static IntervalLinks() => Statics.Join(Changed);

    public static void Changed() => Version = Version == int.MaxValue ? 0 : Version + 1;
}
