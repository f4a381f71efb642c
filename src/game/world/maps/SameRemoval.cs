using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>Removal from the map's long lists of actors and objects, which a crowd's deaths make every frame.</summary>
internal static class SameRemoval
{
    /// <summary>
    /// Removes the first entry that is this very object, as <see cref="List{T}.Remove"/> does for a type with the
    /// default equality. The search compares the references held in the list alone: the default comparer asks each
    /// entry its own equality, and so reads every object of a crowd only to pass over it.
    /// </summary>
    /// <returns>Whether the object was there.</returns>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        Span<T> entries = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
