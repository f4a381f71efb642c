/*
 * Turns values into bytes and hands them to Append, which a derived class such as RingBuffer
 * supplies. Numbers are little-endian; WriteToNetOrder reverses shorts, ints and longs, and counts
 * with them, but not floats, doubles or chars. Strings and typed arrays begin with an int count.
 * The reader has to use the same byte order, or it misreads the counts too.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quarn;

/// <summary>The encoding of every value type, over a store that only has to append bytes.</summary>
public abstract class ValueWriter : IWriteableBuffer
{
    public bool WriteToNetOrder { get; set; }

    public abstract int Available { get; }

    public void Write(byte[] src, int offset, int cnt)
    {
        // Keeps empty spans from Append, where RingBuffer takes a remainder by a capacity that may
        // still be 0. A null source passes when the count is 0.
        if (cnt == 0)
            return;

        ArgumentNullException.ThrowIfNull(src);
        Append(src.AsSpan(offset, cnt));
    }

    /// <summary>
    /// No length is stored, so the reader has to know it, and null throws instead of becoming -1.
    /// </summary>
    public void Write(byte[] src)
    {
        ArgumentNullException.ThrowIfNull(src);
        Write(src, 0, src.Length);
    }

    public void Write(byte v) => Append([v]);

    public void Write(bool v) => Write(v ? (byte)1 : (byte)0);

    public void Write(short v) => AppendNumber(v, sizeof(short), WriteToNetOrder);

    public void Write(int v) => AppendNumber(v, sizeof(int), WriteToNetOrder);

    public void Write(long v) => AppendNumber(v, sizeof(long), WriteToNetOrder);

    /// <summary>
    /// The cast keeps the 64 bits, and the byte order follows that of a long.
    /// </summary>
    public void Write(ulong v) => Write((long)v);

    public void Write(float v) => AppendNumber(BitConverter.SingleToInt32Bits(v), sizeof(float), swap: false);

    public void Write(double v) => AppendNumber(BitConverter.DoubleToInt64Bits(v), sizeof(double), swap: false);

    public void Write(char v) => AppendNumber(v, sizeof(char), swap: false);

    public void Write(string v)
    {
        if (v == null)
        {
            Write(-1);
            return;
        }

        byte[] bytes = new byte[sizeof(int) + Encoding.UTF8.GetByteCount(v)];
        // GetBytes fills in the text behind the gap and returns its length in bytes, which goes in
        // front: "é" counts 2. A single Append keeps count and text together for a reader on
        // another thread.
        EncodeInt(bytes, Encoding.UTF8.GetBytes(v, bytes.AsSpan(sizeof(int))));
        Append(bytes);
    }

    public void Write(bool[] arr) => WriteArray(arr, Write);

    public void Write(short[] arr) => WriteArray(arr, Write);

    public void Write(int[] arr) => WriteArray(arr, Write);

    public void Write(long[] arr) => WriteArray(arr, Write);

    public void Write(ulong[] arr) => WriteArray(arr, Write);

    public void Write(float[] arr) => WriteArray(arr, Write);

    public void Write(double[] arr) => WriteArray(arr, Write);

    public void Write(char[] arr) => WriteArray(arr, Write);

    public void Write(string[] arr) => WriteArray(arr, Write);

    /// <summary>The capacity after doubling until <paramref name="needed"/> bytes fit; a first allocation is exact.</summary>
    private protected static int Grow(int capacity, int needed)
    {
        // Doubling 0 would loop without end.
        if (capacity == 0)
            return needed;

        // From 100 with 250 needed it goes 200, 400. Past the range of int the checked product
        // throws instead of turning negative.
        while (capacity < needed)
            capacity = checked(capacity * 2);

        return capacity;
    }

    /// <summary>
    /// The bytes may lie on the caller's stack, so they have to be copied before this returns.
    /// </summary>
    private protected abstract void Append(ReadOnlySpan<byte> bytes);

    private protected virtual void WriteArray<T>(T[] arr, Action<T> writeElement)
    {
        // Null is written as -1 and an empty array as 0, so the two stay distinct when read.
        Write(arr?.Length ?? -1);
        foreach (T element in arr ?? [])
            writeElement(element);
    }

    private protected void EncodeInt(Span<byte> target, int v) =>
        BinaryPrimitives.WriteInt32LittleEndian(target, WriteToNetOrder ? BinaryPrimitives.ReverseEndianness(v) : v);

    private void AppendNumber(long bits, int size, bool swap)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, bits);
        // Low bytes come first, so the cut keeps the value; reversing before it would bring the
        // unused high bytes forward. A short of 258 is 02 01, or 01 02 when swapped.
        bytes = bytes[..size];
        if (swap)
            bytes.Reverse();

        Append(bytes);
    }
}
