namespace Orvix.UI;

/// <summary>Where a gamepad step lands in a row or a grid of items.</summary>
public static class ListStep
{
    /// <summary>The item <paramref name="step"/> places on; null past either end.</summary>
    public static T Neighbour<T>(this IList<T> items, T current, int step)
        where T : class => items.ElementAtOrDefault(items.IndexOf(current) + step);

    /// <summary>The item <paramref name="step"/> places on, going round at the ends.</summary>
    public static T NeighbourAround<T>(this IList<T> items, T current, int step) =>
        items[((items.IndexOf(current) + step) % items.Count + items.Count) % items.Count];

    /// <summary>A step past the end from a row above the last lands on the last item; any other step outside gives null.</summary>
    public static T NeighbourInGrid<T>(this IList<T> items, T current, int step, int columns)
        where T : class => items.ElementAtOrDefault(UIUtils.StepInGrid(items.IndexOf(current), step, items.Count, columns));

    /// <summary>As <see cref="NeighbourInGrid"/> for rows of five, where a full last row also leads to the last item.</summary>
    public static T NeighbourInFives<T>(this IList<T> items, T current, int step)
        where T : class
    {
        int index = items.IndexOf(current);
        bool toLast = index + step >= items.Count && index / 5 < items.Count / 5;
        return items.ElementAtOrDefault(toLast ? items.Count - 1 : index + step);
    }
}
