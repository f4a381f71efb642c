using System.Buffers.Binary;

namespace Quarn;

/// <summary>A growable, append-only writer whose reserved slots can be filled in later.</summary>
public class WriteBuffer : ValueWriter, IReservableBuffer
{
    private byte[] data;
    private int wPos;

    public WriteBuffer()
    {
    }

    public WriteBuffer(bool writeToNetOrder) => WriteToNetOrder = writeToNetOrder;

    /// <summary>A mark for whoever pools writers; the writer itself never reads it.</summary>
    public bool IsUsing { get; set; } = true;

    public override int Available => wPos;

    /// <summary>The storage itself, which may be longer than what was written; null before the first write.</summary>
    public byte[] DataBuffer => data;

    /// <summary>A copy of the bytes written.</summary>
    public byte[] Data => data.AsSpan(0, wPos).ToArray();

    public void Clear()
    {
        data = null;
        wPos = 0;
    }

    public int Reserve(int cnt)
    {
        MakeSureCapacity(cnt);
        int id = wPos;
        wPos += cnt;
        return id;
    }

    public void Unreserve(int id, byte[] src) => src.CopyTo(data.AsSpan(id));

    public int ReserveInt() => Reserve(sizeof(int));

    public void UnreserveInt(int id, int v) => EncodeInt(data.AsSpan(id), v);

    public long PeekLong(int offset)
    {
        long v = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(offset));
        return WriteToNetOrder ? BinaryPrimitives.ReverseEndianness(v) : v;
    }

    private protected override void Append(ReadOnlySpan<byte> bytes)
    {
        int position = Reserve(bytes.Length);
        bytes.CopyTo(data.AsSpan(position));
    }

    private void MakeSureCapacity(int cnt)
    {
        int capacity = data?.Length ?? 0;
        if (capacity - wPos < cnt)
            Array.Resize(ref data, Grow(capacity, wPos + cnt));
    }
}
