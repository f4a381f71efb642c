namespace Quarn;

/// <summary>Reads values in the record encoding; reads consume, peeks do not.</summary>
public interface IReadableBuffer
{
    bool ReadFromNetOrder { get; set; }

    /// <summary>The number of unread bytes.</summary>
    int Available { get; }

    /// <summary>What the records read from here hold their blocks to; none reads them leniently.</summary>
    ExactBlocks Blocks => null;

    void Skip(int cnt);
    bool PeekBool(ref bool v);
    bool PeekInt(ref int v);
    bool PeekInt(int offset, ref int v);
    byte[] PeekBytes(int cnt);
    byte ReadByte();
    byte[] ReadBytes(int cnt);
    bool ReadBool();
    bool[] ReadBoolArr();
    short ReadShort();
    short[] ReadShortArr();
    int ReadInt();
    int[] ReadIntArr();
    long ReadLong();
    long[] ReadLongArr();
    ulong ReadULong();
    ulong[] ReadULongArr();
    float ReadFloat();
    float[] ReadFloatArr();
    double ReadDouble();
    double[] ReadDoubleArr();
    char ReadChar();
    char[] ReadCharArr();
    string ReadString();
    string[] ReadStringArr();

    /// <summary>Transforms up to <paramref name="len"/> unread bytes in place.</summary>
    void TravelReplaceBytes4Read(int offsetFromReadPos, int len, Func<byte, byte> fun);
}
