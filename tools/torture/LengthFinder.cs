/*
 * Reads a slot file once through a wrapper around RingBuffer and notes the byte offset of each
 * length met on the way. Of starts the read; the wrapper then serves both as the buffer that is
 * read and as the block tracker told of blocks and counts. Values and failures come from the
 * wrapped reader, so the finder adds only the three lists. LengthsAttack overwrites four bytes at
 * each offset, so an offset must point at the first byte of its length.
 */
namespace Orvix.Tools;

/// <summary>Finds where the lengths of a slot file lie, by reading it as the game does and noting each length that it meets.</summary>
internal sealed class LengthFinder : ExactBlocks, IReadableBuffer
{
    private readonly RingBuffer m_Reader;
    private readonly int m_Size;

    private LengthFinder(byte[] file)
    {
        m_Reader = new RingBuffer(file);
        m_Size = file.Length;
    }

    /// <summary>The positions of the 32-bit lengths of the blocks.</summary>
    public List<int> BlockLengths { get; } = [];

    /// <summary>The positions of the 32-bit byte counts of the texts.</summary>
    public List<int> TextLengths { get; } = [];

    /// <summary>The positions of the 32-bit element counts of the lists, sets, dictionaries and arrays.</summary>
    public List<int> ElementCounts { get; } = [];

    public bool ReadFromNetOrder { get => m_Reader.ReadFromNetOrder; set => m_Reader.ReadFromNetOrder = value; }

    public int Available => m_Reader.Available;

    /// <summary>
    /// Handing out this object as the tracker is what brings the Opened and Counted calls here.
    /// </summary>
    ExactBlocks IReadableBuffer.Blocks => this;

    /// <summary>
    /// Offset of the next unread byte: with 150 of 200 bytes left it is 50. Reads must go through
    /// m_Reader to keep it right.
    /// </summary>
    private int Position => m_Size - m_Reader.Available;

    public static LengthFinder Of(byte[] file)
    {
        var finder = new LengthFinder(file);
        // A read that yields no game or leaves bytes over would give incomplete lists, so it is
        // refused.
        if (finder.Read<SaveData>()?.GameData == null || finder.Available > 0)
            throw new InvalidDataException("the slot to attack is no whole game");
        return finder;
    }

    public override void Opened(int length, int available)
    {
        // The length is already consumed here, so its own four bytes are taken off: 200 - 146 - 4
        // gives 50.
        BlockLengths.Add(m_Size - available - sizeof(int));
        base.Opened(length, available);
    }

    public override void Counted(int count)
    {
        // The count has just been read, so it starts four bytes back.
        ElementCounts.Add(Position - sizeof(int));
        base.Counted(count);
    }

    public string ReadString()
    {
        // Noted before the read, while the position still stands on the byte count.
        TextLengths.Add(Position);
        return m_Reader.ReadString();
    }

    public void Skip(int cnt) => m_Reader.Skip(cnt);

    public bool PeekBool(ref bool v) => m_Reader.PeekBool(ref v);

    public bool PeekInt(ref int v) => m_Reader.PeekInt(ref v);

    public bool PeekInt(int offset, ref int v) => m_Reader.PeekInt(offset, ref v);

    public byte[] PeekBytes(int cnt) => m_Reader.PeekBytes(cnt);

    public byte ReadByte() => m_Reader.ReadByte();

    public byte[] ReadBytes(int cnt) => m_Reader.ReadBytes(cnt);

    public bool ReadBool() => m_Reader.ReadBool();

    public bool[] ReadBoolArr() => Counting(m_Reader.ReadBoolArr);

    public short ReadShort() => m_Reader.ReadShort();

    public short[] ReadShortArr() => Counting(m_Reader.ReadShortArr);

    public int ReadInt() => m_Reader.ReadInt();

    public int[] ReadIntArr() => Counting(m_Reader.ReadIntArr);

    public long ReadLong() => m_Reader.ReadLong();

    public long[] ReadLongArr() => Counting(m_Reader.ReadLongArr);

    public ulong ReadULong() => m_Reader.ReadULong();

    public ulong[] ReadULongArr() => Counting(m_Reader.ReadULongArr);

    public float ReadFloat() => m_Reader.ReadFloat();

    public float[] ReadFloatArr() => Counting(m_Reader.ReadFloatArr);

    public double ReadDouble() => m_Reader.ReadDouble();

    public double[] ReadDoubleArr() => Counting(m_Reader.ReadDoubleArr);

    public char ReadChar() => m_Reader.ReadChar();

    public char[] ReadCharArr() => Counting(m_Reader.ReadCharArr);

    public string[] ReadStringArr() => Counting(m_Reader.ReadStringArr);

    /// <summary>A plain array, whose count comes first.</summary>
    private T[] Counting<T>(Func<T[]> read)
    {
        // Unlike in Counted, the count is still unread, so the position is taken as it is, and
        // must be taken before read() moves it.
        ElementCounts.Add(Position);
        return read();
    }

    public void TravelReplaceBytes4Read(int offsetFromReadPos, int len, Func<byte, byte> fun) =>
        m_Reader.TravelReplaceBytes4Read(offsetFromReadPos, len, fun);
}
