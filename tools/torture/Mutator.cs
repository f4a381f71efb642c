using System.Buffers.Binary;

namespace Orvix.Tools;

/// <summary>Damages a file the ways that disks, transfers and meddling players do: cut short, bits flipped, lengths inflated.</summary>
internal sealed class Mutator(int seed)
{
    private static readonly int[] s_Inflated = [int.MaxValue, int.MinValue, -1, -2, 1 << 20, 1 << 24, 1 << 30, 0x7FFFFFF0, 65_536];

    private readonly Random m_Random = new(seed);

    public int Next(int bound) => m_Random.Next(bound);

    public byte[] Mutate(byte[] original)
    {
        byte[] copy = [.. original];
        return (m_Random.Next(3), copy.Length) switch
        {
            (_, 0) => [(byte)m_Random.Next(256)],
            (0, _) => copy[..m_Random.Next(copy.Length)],
            (1, _) => FlipBits(copy),
            _ => InflateLength(copy),
        };
    }

    private byte[] FlipBits(byte[] bytes)
    {
        for (int flips = 1 + m_Random.Next(8); flips > 0; flips--)
            bytes[m_Random.Next(bytes.Length)] ^= (byte)(1 << m_Random.Next(8));
        return bytes;
    }

    /// <summary>Counts and lengths are small whole numbers; one of them, or any four bytes, grows huge or negative.</summary>
    private byte[] InflateLength(byte[] bytes)
    {
        if (bytes.Length < sizeof(int))
            return FlipBits(bytes);

        int[] small = [.. Enumerable.Range(0, bytes.Length - 3).Where(at => (uint)BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) is > 0 and < 4096)];
        int offset = small.Length > 0 && m_Random.Next(4) > 0 ? small[m_Random.Next(small.Length)] : m_Random.Next(bytes.Length - 3);
        int value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
        int inflated = m_Random.Next(3) == 0 ? unchecked(value * (2 + m_Random.Next(1000))) : s_Inflated[m_Random.Next(s_Inflated.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), inflated);
        return bytes;
    }
}
