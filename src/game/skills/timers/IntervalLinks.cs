namespace Orvix;

/// <summary>
/// Counts the changes of the organ links that decide whether a timer borrows another's interval: an organ's parent, and
/// the organ whose interval an organ's children follow. An organ whose timers found nothing to borrow keeps that answer
/// until the count moves. A link cleared is not counted, since it cannot give such an organ something to borrow.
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
