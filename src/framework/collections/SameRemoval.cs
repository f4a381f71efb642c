using System.Runtime.InteropServices;

namespace Quarn;

/// <summary>Removal from long lists of objects, such as a map's actors or the running routines, that change every frame.</summary>
public static class SameRemoval
{
    /// <summary>
    /// Removes the first entry that is this very object, as <see cref="List{T}.Remove"/> does for a type with the
    /// default equality. The search compares the references held in the list alone: the default comparer asks each
    /// entry its own equality, and so reads every object before it only to pass over it.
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
