/*
 * Turns a raw DEFLATE stream into bytes for comparison with the codec. Inflate makes one reader
 * per stream, and Blocks reads block after block until one is flagged as last, passing each to
 * Stored, or to Codes with fixed or transmitted code tables. The block readers append to m_Out,
 * which doubles as the history that matches copy from. They all draw on one bit position through
 * Bits and NextByte, so the order of the reads is the format itself and cannot be rearranged.
 */
namespace Quarn.Tests;

/// <summary>
/// Raw DEFLATE read straight from its definition, slowly and without any library, so that the codec's output is checked
/// by a second, independent reader.
/// </summary>
internal sealed class ReferenceInflater(byte[] stream)
{
    /// <summary>
    /// Indexed by symbol - 257, and the extra bits are added to the base. Symbol 266 has index 9,
    /// base 13 and one extra bit, so it means a length of 13 or 14.
    /// </summary>
    private static readonly int[] LengthBase =
        [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];

    private static readonly int[] LengthExtra = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];

    /// <summary>
    /// Works like the lengths: code 4 has base 5 and one extra bit, for 5 or 6. The last code
    /// reaches 24577 + 8191 = 32768.
    /// </summary>
    private static readonly int[] DistanceBase =
    [
        1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073, 4097, 6145,
        8193, 12289, 16385, 24577,
    ];

    private static readonly int[] DistanceExtra =
        [0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13];

    /// <summary>
    /// The 3-bit lengths arrive in this order, and those left off the end stay 0. A count of 4 sets
    /// only symbols 16, 17, 18 and 0.
    /// </summary>
    private static readonly int[] CodeLengthOrder = [16, 17, 18, 0, 8, 7, 9, 6, 10, 5, 11, 4, 12, 3, 13, 2, 14, 1, 15];

    private readonly List<byte> m_Out = [];
    private int m_Position;
    /// <summary>
    /// Holds the m_BitCount bits that are loaded but not yet used, the next one lowest. Fewer than
    /// eight remain after each call of Bits.
    /// </summary>
    private int m_Bits;
    private int m_BitCount;

    public static byte[] Inflate(byte[] stream)
    {
        var inflater = new ReferenceInflater(stream);
        inflater.Blocks();
        return [.. inflater.m_Out];
    }

    private void Blocks()
    {
        bool last;
        do
        {
            // The flag comes before the block's contents, so the last block is still decoded
            // before the loop ends.
            last = Bits(1) == 1;
            switch (Bits(2))
            {
                case 0:
                    Stored();
                    break;
                case 1:
                    // Only 30 of the 32 five-bit distance codes are given symbols. The other two
                    // match nothing in Decode and end in an exception.
                    Codes(FixedLiterals(), new Huffman([.. Enumerable.Repeat(5, 30)]));
                    break;
                case 2:
                    Dynamic();
                    break;
                default:
                    throw new InvalidDataException("reserved block type");
            }
        }
        while (!last);
    }

    /// <summary>
    /// Takes bits from the low end and loads whole bytes above those left over. With 0xB5 loaded,
    /// Bits(3) returns 5 and keeps 22 as the five remaining bits. Bits(0) reads nothing and returns
    /// 0, which codes without extra bits rely on.
    /// </summary>
    private int Bits(int need)
    {
        int value = m_Bits;
        for (; m_BitCount < need; m_BitCount += 8)
            value |= NextByte() << m_BitCount;

        m_Bits = value >> need;
        m_BitCount -= need;
        return value & ((1 << need) - 1);
    }

    private int NextByte() =>
        m_Position < stream.Length ? stream[m_Position++] : throw new InvalidDataException("stream ends early");

    /// <summary>
    /// A stored block starts at a byte boundary, so the rest of the current byte is dropped. As
    /// Bits never holds back a whole byte, nothing else is lost.
    /// </summary>
    private void Stored()
    {
        (m_Bits, m_BitCount) = (0, 0);
        int length = NextByte() | (NextByte() << 8);
        int complement = NextByte() | (NextByte() << 8);
        // Inverting an int also sets its upper 16 bits, so they are masked off: length 5 goes with
        // 0xFFFA, whose inverse is 0xFFFF0005.
        if (length != (~complement & 0xFFFF))
            throw new InvalidDataException("stored length does not match its complement");

        for (int i = 0; i < length; i++)
            m_Out.Add((byte)NextByte());
    }

    private static Huffman FixedLiterals()
    {
        // All 288 symbols get a length, even those that stand for no match length, because the
        // code values of the others depend on how many symbols share each length.
        int[] lengths = new int[288];
        for (int symbol = 0; symbol < lengths.Length; symbol++)
            lengths[symbol] = symbol < 144 ? 8 : symbol < 256 ? 9 : symbol < 280 ? 7 : 8;

        return new Huffman(lengths);
    }

    private void Dynamic()
    {
        // The counts are stored less their minimum, so five zero bits mean 257 literal codes, just
        // enough to include the end mark 256.
        int literalCount = Bits(5) + 257;
        int distanceCount = Bits(5) + 1;
        int codeLengthCount = Bits(4) + 4;
        int[] codeLengths = new int[19];
        for (int i = 0; i < codeLengthCount; i++)
            codeLengths[CodeLengthOrder[i]] = Bits(3);

        var codeLengthCode = new Huffman(codeLengths);
        // Both tables are read as one list because a repeat may begin among the literal lengths
        // and end among the distance lengths. They are split only afterwards.
        int[] lengths = new int[literalCount + distanceCount];
        for (int index = 0; index < lengths.Length;)
        {
            int symbol = Decode(codeLengthCode);
            // Symbols below 16 are lengths themselves. 16 repeats the previous length 3 to 6
            // times, 17 gives 3 to 10 zeros and 18 gives 11 to 138.
            if (symbol < 16)
            {
                lengths[index++] = symbol;
                continue;
            }

            (int repeated, int times) = symbol switch
            {
                16 => (index > 0 ? lengths[index - 1] : throw new InvalidDataException("nothing to repeat"), 3 + Bits(2)),
                17 => (0, 3 + Bits(3)),
                _ => (0, 11 + Bits(7)),
            };
            if (index + times > lengths.Length)
                throw new InvalidDataException("too many code lengths");

            for (; times > 0; times--)
                lengths[index++] = repeated;
        }

        Codes(new Huffman(lengths[..literalCount]), new Huffman(lengths[literalCount..]));
    }

    private void Codes(Huffman literals, Huffman distances)
    {
        for (int symbol = Decode(literals); symbol != 256; symbol = Decode(literals))
        {
            if (symbol < 256)
            {
                m_Out.Add((byte)symbol);
                continue;
            }

            int lengthCode = symbol - 257;
            int length = LengthBase[lengthCode] + Bits(LengthExtra[lengthCode]);
            int distanceCode = Decode(distances);
            int distance = DistanceBase[distanceCode] + Bits(DistanceExtra[distanceCode]);
            if (distance > m_Out.Count)
                throw new InvalidDataException("distance too far back");

            // Copies one byte at a time, because a match may overlap its own output. With distance
            // 1 and length 4 after an "a", each step reads the byte just added and gives "aaaa".
            for (int i = 0; i < length; i++)
                m_Out.Add(m_Out[^distance]);
        }
    }

    // Canonical codes: each length's codes follow the last code of the length before, doubled.
    private int Decode(Huffman code)
    {
        // Adds one bit at a time, highest first. With lengths 1, 2, 2 for symbols 0, 1, 2, the bit
        // 1 is not below first + count = 1, so index becomes 1 and first 2. A following 0 makes
        // value 2, which is in range and yields Symbols[1], symbol 1.
        int value = 0;
        int first = 0;
        int index = 0;
        for (int length = 1; length < 16; length++)
        {
            value |= Bits(1);
            int count = code.Counts[length];
            if (value - count < first)
                return code.Symbols[index + (value - first)];

            index += count;
            first = (first + count) << 1;
            value <<= 1;
        }

        throw new InvalidDataException("no such code");
    }

    private sealed class Huffman
    {
        public Huffman(int[] lengths)
        {
            foreach (int length in lengths)
                Counts[length]++;

            Counts[0] = 0;
            int[] offsets = new int[16];
            // Finds where each length's symbols begin. The lengths 1, 2, 2 give offset 0 for
            // length 1 and offset 1 for length 2.
            for (int length = 1; length < 15; length++)
                offsets[length + 1] = offsets[length] + Counts[length];

            Symbols = new int[lengths.Length];
            // Going through the symbols in ascending order keeps them sorted within a length, as
            // canonical codes require. Length 0 marks an unused symbol and is left out.
            for (int symbol = 0; symbol < lengths.Length; symbol++)
            {
                if (lengths[symbol] != 0)
                    Symbols[offsets[lengths[symbol]]++] = symbol;
            }
        }

        public int[] Counts { get; } = new int[16];

        public int[] Symbols { get; }
    }
}
