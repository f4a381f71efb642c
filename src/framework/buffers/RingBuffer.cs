/*
 * Stores bytes in a circular array and reads back what ValueWriter encoded. Unread bytes start at
 * rPos and run for available bytes, wrapping past the end of the array; the write position follows
 * from the two. Writes arrive through Append, which grows the array when needed, while typed reads
 * go through Read, which checks, peeks and skips. One lock guards all three fields, and it can be
 * entered again by the thread that holds it, which lets locked methods call each other.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quarn;

/// <summary>A growable circular byte queue; one thread may fill it while another reads.</summary>
public class RingBuffer : ValueWriter, IReadableBuffer, ICloneable
{
    internal const string ReadingOverflow = "RingBuffer reading overflow";
    internal const string PeekingOverflow = "RingBuffer peeking overflow";
    private const string SkipOverflow = "RingBuffer skip overflow";

    /// <summary>
    /// Held over a whole compound step, such as a count with its elements, so that another thread
    /// cannot get in between.
    /// </summary>
    private readonly Lock gate = new();
    private byte[] data = [];
    /// <summary>
    /// Stays below the capacity, or at 0 while the array is empty.
    /// </summary>
    private int rPos;
    private int available;

    public RingBuffer()
    {
    }

    public RingBuffer(byte[] data) : this(false, false, data)
    {
    }

    public RingBuffer(bool readFromNetOrder, bool writeToNetOrder, byte[] data = null)
    {
        ReadFromNetOrder = readFromNetOrder;
        WriteToNetOrder = writeToNetOrder;
        // The bytes are copied in, so the caller's array is not kept.
        if (data != null)
            Write(data);
    }

    public bool ReadFromNetOrder { get; set; }

    /// <summary>Set for a stored file whose every block must be whole, such as a save slot.</summary>
    public ExactBlocks Blocks { get; init; }

    public override int Available
    {
        get
        {
            lock (gate)
                return available;
        }
    }

    /// <summary>
    /// Needs the gate held and a capacity above 0, since it takes a remainder by the length.
    /// </summary>
    private int WritePos => (rPos + available) % data.Length;

    public void Clear()
    {
        lock (gate)
        {
            data = [];
            rPos = 0;
            available = 0;
        }
    }

    public RingBuffer Clone()
    {
        // The copy has its own array and gate, so reading one does not move the other; the Blocks
        // object is shared.
        lock (gate)
            return new RingBuffer(ReadFromNetOrder, WriteToNetOrder) { data = [.. data], rPos = rPos, available = available, Blocks = Blocks };
    }

    object ICloneable.Clone() => Clone();

    public void Skip(int cnt)
    {
        lock (gate)
        {
            Require(cnt, SkipOverflow);
            // An empty buffer may have no array at all, and the remainder below would then divide
            // by zero.
            if (cnt == 0)
                return;

            rPos = (rPos + cnt) % data.Length;
            available -= cnt;
        }
    }

    public bool PeekBool(ref bool v)
    {
        lock (gate)
        {
            if (available == 0)
                return false;

            v = data[rPos] != 0;
            return true;
        }
    }

    public bool PeekInt(ref int v) => PeekInt(0, ref v);

    public bool PeekInt(int offset, ref int v)
    {
        lock (gate)
        {
            // With 6 bytes unread, offset 2 still fits an int and offset 3 does not; v is then
            // left as it was.
            if (available - sizeof(int) < offset)
                return false;

            v = (int)Peek(sizeof(int), offset, ReadFromNetOrder);
            return true;
        }
    }

    public byte[] PeekBytes(int cnt)
    {
        lock (gate)
        {
            Require(cnt, PeekingOverflow);
            byte[] bytes = new byte[cnt];
            CopyUnread(0, bytes);
            return bytes;
        }
    }

    public byte ReadByte()
    {
        lock (gate)
        {
            // Checked here as well so that the error carries the reading message; Read would throw
            // with the peeking one.
            Require(1, ReadingOverflow);
            return (byte)Read(1, swap: false);
        }
    }

    public byte[] ReadBytes(int cnt)
    {
        lock (gate)
        {
            Require(cnt, ReadingOverflow);
            byte[] bytes = PeekBytes(cnt);
            Skip(cnt);
            return bytes;
        }
    }

    /// <summary>
    /// Any byte other than 0 reads as true.
    /// </summary>
    public bool ReadBool() => Read(sizeof(bool), swap: false) != 0;

    public short ReadShort() => (short)Read(sizeof(short), ReadFromNetOrder);

    public int ReadInt() => (int)Read(sizeof(int), ReadFromNetOrder);

    public long ReadLong() => Read(sizeof(long), ReadFromNetOrder);

    public ulong ReadULong() => (ulong)ReadLong();

    public float ReadFloat() => BitConverter.Int32BitsToSingle((int)Read(sizeof(float), swap: false));

    public double ReadDouble() => BitConverter.Int64BitsToDouble(Read(sizeof(double), swap: false));

    public char ReadChar() => (char)Read(sizeof(char), swap: false);

    public string ReadString()
    {
        lock (gate)
        {
            int count = ReadInt();
            // The count is in bytes, with -1 for null; any other negative count makes Require
            // throw. The count has been consumed by then and is not put back on failure.
            if (count == -1)
                return null;

            Require(count, ReadingOverflow);
            // Text that wraps past the end of the array is joined by ReadBytes first; otherwise it
            // is decoded in place without a copy.
            if (count > data.Length - rPos)
                return Encoding.UTF8.GetString(ReadBytes(count));

            string text = Encoding.UTF8.GetString(data, rPos, count);
            Skip(count);
            return text;
        }
    }

    public bool[] ReadBoolArr() => ReadArray(ReadBool);

    public short[] ReadShortArr() => ReadArray(ReadShort);

    public int[] ReadIntArr() => ReadArray(ReadInt);

    public long[] ReadLongArr() => ReadArray(ReadLong);

    public ulong[] ReadULongArr() => ReadArray(ReadULong);

    public float[] ReadFloatArr() => ReadArray(ReadFloat);

    public double[] ReadDoubleArr() => ReadArray(ReadDouble);

    public char[] ReadCharArr() => ReadArray(ReadChar);

    public string[] ReadStringArr() => ReadArray(ReadString);

    public void TravelReplaceBytes4Read(int offsetFromReadPos, int len, Func<byte, byte> fun)
    {
        if (fun == null)
            return;

        lock (gate)
        {
            // Clamped to the unread bytes: with 10 unread, offset 8 and length 5, two are changed.
            // An offset past the end gives a negative count, and the loop does not run.
            int count = System.Math.Min(len, available - offsetFromReadPos);
            for (int i = 0; i < count; i++)
            {
                int index = (rPos + offsetFromReadPos + i) % data.Length;
                data[index] = fun(data[index]);
            }
        }
    }

    private protected override void Append(ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
            // Comes first, as growing moves the data and with it the write position.
            MakeSureCapacity(bytes.Length);
            // With capacity 8 and write position 7, three bytes go to indexes 7, 0 and 1.
            int beforeWrap = System.Math.Min(bytes.Length, data.Length - WritePos);
            bytes[..beforeWrap].CopyTo(data.AsSpan(WritePos));
            bytes[beforeWrap..].CopyTo(data);
            // Raised last, because WritePos depends on it during both copies.
            available += bytes.Length;
        }
    }

    private protected override void WriteArray<T>(T[] arr, Action<T> writeElement)
    {
        // Keeps the count and its elements together, so a reader on another thread does not meet a
        // count whose elements are still to come.
        lock (gate)
            base.WriteArray(arr, writeElement);
    }

    private T[] ReadArray<T>(Func<T> readElement)
    {
        // ReadElements checks the count against the unread bytes before it allocates.
        lock (gate)
            return this.ReadElements(readElement);
    }

    private long Read(int size, bool swap)
    {
        lock (gate)
        {
            Require(size, PeekingOverflow);
            long bits = Peek(size, 0, swap);
            Skip(size);
            return bits;
        }
    }

    private long Peek(int size, int offset, bool swap)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        // Bytes are not sign-extended: a short of -2 is FE FF and comes out as 65534, which the
        // caller's cast turns back into -2.
        CopyUnread(offset, bytes[..size]);
        if (swap)
            bytes[..size].Reverse();

        return BinaryPrimitives.ReadInt64LittleEndian(bytes);
    }

    /// <summary>
    /// Copies without consuming; the caller holds the gate and has checked that the range is
    /// unread.
    /// </summary>
    private void CopyUnread(int offset, Span<byte> target)
    {
        if (target.IsEmpty)
            return;

        int start = (rPos + offset) % data.Length;
        int beforeWrap = System.Math.Min(target.Length, data.Length - start);
        data.AsSpan(start, beforeWrap).CopyTo(target);
        data.AsSpan(0, target.Length - beforeWrap).CopyTo(target[beforeWrap..]);
    }

    private void MakeSureCapacity(int cnt)
    {
        if (data.Length - available >= cnt)
            return;

        // With capacity 8, 6 bytes unread and 5 to add, 11 are needed and the array grows to 16.
        // The unread bytes are laid out from index 0, so rPos returns to 0.
        byte[] larger = new byte[Grow(data.Length, available + cnt)];
        CopyUnread(0, larger.AsSpan(0, available));
        data = larger;
        rPos = 0;
    }

    /// <summary>
    /// Runs before anything is consumed, so a read that fails here leaves the position alone.
    /// </summary>
    private void Require(int cnt, string overflowMessage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cnt);
        if (cnt > available)
            throw new EndOfStreamException(overflowMessage);
    }
}
