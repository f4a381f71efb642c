using System.Buffers.Binary;

namespace Orvix.Engine;

/// <summary>
/// The pairs of a font's "kern" table (format 0, horizontal), read by the game itself so that text is spaced alike
/// whichever font engine the system has.
/// </summary>
internal sealed class KerningTable
{
    private const int HorizontalFormat0 = 0x0001;
    private const int Overriding = 0x0008;

    private readonly Dictionary<(ushort Left, ushort Right), short> m_Pairs = [];

    private KerningTable()
    {
    }

    public static KerningTable Empty { get; } = new();

    /// <summary>The adjustment in font units; 0 for a pair that the table does not list.</summary>
    public short this[ushort left, ushort right] => m_Pairs.GetValueOrDefault((left, right));

    /// <summary>What can be read of the table: a damaged or truncated one gives the pairs before the damage.</summary>
    public static KerningTable Read(ReadOnlySpan<byte> table)
    {
        var read = new KerningTable();
        if (table.Length < 4 || BinaryPrimitives.ReadUInt16BigEndian(table) != 0)
            return read;

        int count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        int at = 4;
        for (int i = 0; i < count && at + 6 <= table.Length; i++)
        {
            int length = BinaryPrimitives.ReadUInt16BigEndian(table[(at + 2)..]);
            int coverage = BinaryPrimitives.ReadUInt16BigEndian(table[(at + 4)..]);

            // A table of several subtables adds them up, unless a later one overrides; a length of 0 would never move on.
            if ((coverage & ~Overriding) == HorizontalFormat0 && at + 14 <= table.Length)
            {
                int pairs = BinaryPrimitives.ReadUInt16BigEndian(table[(at + 6)..]);
                ReadOnlySpan<byte> entries = table[(at + 14)..];
                for (int pair = 0; pair < pairs && (pair + 1) * 6 <= entries.Length; pair++)
                {
                    ReadOnlySpan<byte> entry = entries[(pair * 6)..];
                    var key = (BinaryPrimitives.ReadUInt16BigEndian(entry), BinaryPrimitives.ReadUInt16BigEndian(entry[2..]));
                    short value = BinaryPrimitives.ReadInt16BigEndian(entry[4..]);
                    read.m_Pairs[key] = (coverage & Overriding) != 0 ? value : (short)(read[key.Item1, key.Item2] + value);
                }
            }

            if (length == 0)
                break;
            at += length;
        }

        return read;
    }
}
