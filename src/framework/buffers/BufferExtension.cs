namespace Quarn;

/// <summary>Optional records: a presence byte, then the record. Every stored file is one of these.</summary>
public static class BufferExtension
{
    public static void Write(this IWriteableBuffer w, ISerializable v)
    {
        w.Write(v != null);
        v?.Serialize(w);
    }

    public static void Write(this IWriteableBuffer w, ISerializable[] arr)
    {
        w.Write(arr != null);
        if (arr == null)
            return;

        w.Write(arr.Length);
        foreach (ISerializable element in arr)
            Write(w, element);
    }

    public static T Read<T>(this IReadableBuffer r) where T : ISerializable, new()
    {
        if (!r.ReadBool())
            return default;

        var record = new T();
        record.Deserialize(r);
        return record;
    }

    public static T[] ReadArr<T>(this IReadableBuffer r) where T : ISerializable, new() =>
        r.ReadBool() ? r.ReadElements(r.ReadPresentCount(), r.Read<T>) : null;

    /// <summary>Reads an element count (-1 for absent), refusing one that the unread bytes cannot hold.</summary>
    public static int ReadCount(this IReadableBuffer r)
    {
        int count = r.ReadInt();
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);

        // Every element takes a byte at least, so damaged data fails here, before anything is allocated for it.
        if (count > r.Available)
            throw new EndOfStreamException(RingBuffer.PeekingOverflow);

        return count;
    }

    /// <summary>Reads the count of a collection whose presence byte said that it is there.</summary>
    /// <remarks>Such a count is never written as -1; under exact reading one is damage, whatever it would otherwise read as.</remarks>
    public static int ReadPresentCount(this IReadableBuffer r)
    {
        int count = r.ReadCount();
        r.Blocks?.Counted(count);
        return count;
    }

    internal static T[] ReadElements<T>(this IReadableBuffer r, Func<T> readElement) => r.ReadElements(r.ReadCount(), readElement);

    internal static T[] ReadElements<T>(this IReadableBuffer r, int count, Func<T> readElement)
    {
        if (count < 0)
            return null;

        var elements = new T[count];
        for (int i = 0; i < count; i++)
            elements[i] = readElement();

        return elements;
    }
}
