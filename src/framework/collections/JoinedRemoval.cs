using System.Runtime.InteropServices;

namespace Quarn;

/// <summary>Removal from a long list kept in the order its entries joined, found by their numbers.</summary>
public static class JoinedRemoval
{
    /// <summary>
    /// Removes the entry that is this very object, found by the number it took on joining; the list's order is kept.
    /// </summary>
    /// <param name="order">The numbers of the list's entries, one for each, in the same places.</param>
    /// <returns>Whether the object was there.</returns>
    public static bool RemoveJoined<T>(this List<T> list, T item, JoinOrder order, int number)
        where T : class
    {
        int at = order.IndexOf(number);
        if (at < 0 || at >= list.Count || !ReferenceEquals(list[at], item))
            at = IndexOfSame(list, item);
        if (at < 0)
            return false;

        list.RemoveAt(at);
        order.LeftAt(at);
        return true;
    }

    private static int IndexOfSame<T>(List<T> list, T item)
        where T : class
    {
        Span<T> entries = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], item))
                return i;
        }

        return -1;
    }
}
