namespace Orvix.UI;

/// <summary>Where a gamepad step lands in a grid of icons.</summary>
public static class GridStep
{
    /// <summary>A step past the end from a row above <paramref name="lastRow"/> lands on the last item.</summary>
    public static bool TryMove(int index, int step, int count, int columns, int lastRow, out int target)
    {
        target = index + step;
        if (target >= count && index / columns < lastRow)
            target = count - 1;

        return target >= 0 && target < count;
    }

    public static bool TryMove(int index, int step, int count, int columns, out int target) =>
        TryMove(index, step, count, columns, (count - 1) / columns, out target);

    /// <summary>The item <paramref name="step"/> places on in a plain row, which stops at both ends.</summary>
    public static bool TryNeighbour<T>(IList<T> items, T current, int step, out T neighbour)
    {
        int index = items.IndexOf(current) + step;
        bool exists = index >= 0 && index < items.Count;
        neighbour = exists ? items[index] : default;
        return exists;
    }
}
