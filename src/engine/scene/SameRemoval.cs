using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Removal from the engine's long lists of behaviours, the bodies, colliders and agents, in their order.</summary>
internal static class SameRemoval
{
    /// <summary>
    /// Removes the first entry that is this very object, as <see cref="List{T}.Remove"/> does for a type with the
    /// default equality, but compares the references held in the list alone: the default comparer asks each entry its
    /// own equality, and so reads every object before it, in a crowd each one cold, only to pass over it.
    /// </summary>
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
