/*
 * Checks the text and byte codecs: compression to base64 text, run lengths, digests, the cipher
 * and XML. Compression is tested in both directions against outsiders, with streams made by zlib
 * going into ByteCompress and its own output going through ReferenceInflater, so an error shared
 * by its two halves cannot cancel out. The cipher's key is static state, which its test resets
 * before use.
 */
using System.Text;

namespace Quarn.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// XmlUtils.KeyCode is static and one test needs it unset.
/// </summary>
[Collection(SharedStatics.Name)]
public class CodecTests
{
    // Made by zlib at level 9 without a header: fixed codes, and dynamic codes over the numbered text below.
    private const string ForeignText = "yy9KT8xTyMcgk4oSM/MA";
    private const string ForeignNumbered =
        "ZY87DoBACESv4hHcH7DHsbLTxPsXJoY3hVtBgJl53M95XNu+3V8tWXvWydyyqSObxqRzY4gCl4aITfdsvLLiFI0xmUrCxkXJzWA1RSNyvaIbVgOf"
        + "IJOoCl+wGogqmaF/9SbywiTAMXFh2PApSocP0MDPiXJN2tIsx5LL0P6RghCWQMNe";

    // Made by zlib at level 0: a stored block.
    private const string ForeignStored = "AR0A4v9vcmdhbiBvcmdhbiBvcmdhbiBvcmdhbiBicmFpbg==";

    /// <summary>
    /// The numbered text has sixty items whose numbers are i * i % 97, so i = 10 gives "organ 3".
    /// The words repeat while the numbers vary, which gives both matches and literals.
    /// </summary>
    public static TheoryData<string, byte[]> ForeignTexts => new()
    {
        { ForeignText, "organ organ organ organ brain"u8.ToArray() },
        { ForeignStored, "organ organ organ organ brain"u8.ToArray() },
        { ForeignNumbered, Encoding.ASCII.GetBytes(string.Join(' ', Enumerable.Range(0, 60).Select(i => $"organ {i * i % 97}"))) },
        { "AwA=", [] },
    };

    /// <summary>
    /// The plans run from no bytes at all, through a short repetitive text and noise that hardly
    /// compresses, to a long pattern. That pattern counts 0 to 6 over and over but breaks off every
    /// 251 bytes, where a 5 is followed by 0.
    /// </summary>
    public static TheoryData<byte[]> Plans => new()
    {
        Array.Empty<byte>(),
        "organ organ organ organ brain"u8.ToArray(),
        Random(100_000),
        Enumerable.Range(0, 200_000).Select(i => (byte)(i % 251 % 7)).ToArray(),
    };

    [Theory]
    [MemberData(nameof(ForeignTexts))]
    public void Text_compressed_by_another_program_is_read(string text, byte[] plain)
    {
        Assert.Equal(plain, ByteCompress.DecompressFromAsciiString(text));
        // Reading the foreign streams here also proves the reference reader itself, on which the
        // next test relies.
        Assert.Equal(plain, ReferenceInflater.Inflate(Convert.FromBase64String(text)));
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void Compressed_text_is_plain_base64_that_another_reader_inflates(byte[] plan)
    {
        string text = ByteCompress.CompressToAsciiString(plan);

        Assert.Matches("^[A-Za-z0-9+/]*=*$", text);
        Assert.Equal(0, text.Length % 4);
        Assert.Equal(plan, ReferenceInflater.Inflate(Convert.FromBase64String(text)));
        Assert.Equal(plan, ByteCompress.DecompressFromAsciiString(text));
    }

    [Fact]
    public void Garbled_truncated_and_oversized_texts_are_refused()
    {
        // One byte over the limit is enough. Compressing it succeeds, and only decompression
        // enforces MaxInflatedBytes.
        string bomb = ByteCompress.CompressToAsciiString(new byte[ByteCompress.MaxInflatedBytes + 1]);

        Assert.Throws<FormatException>(() => ByteCompress.DecompressFromAsciiString("not base64!"));
        // Each of these is valid base64, as twelve characters make three whole groups, so the
        // refusal comes from the compressed data and is a different exception from the one above.
        foreach (string text in (string[])["////", ForeignText[..12], bomb])
            Assert.Throws<InvalidDataException>(() => ByteCompress.DecompressFromAsciiString(text));
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void Every_shortened_stream_fails_with_the_data_error(byte[] plan)
    {
        byte[] stream = Convert.FromBase64String(ByteCompress.CompressToAsciiString(plan));
        // The first 64 cuts are one byte apart and later steps grow with the length, to 101 bytes
        // at 6400, which keeps long streams affordable. Length 0 is included, so an empty text is
        // an error and not an empty result.
        for (int length = 0; length < stream.Length; length += 1 + (length / 64))
        {
            string shortened = Convert.ToBase64String(stream[..length]);
            Assert.Throws<InvalidDataException>(() => ByteCompress.DecompressFromAsciiString(shortened));
        }
    }

    [Fact]
    public void Run_length_coding_continues_its_last_run_and_is_visited_from_one()
    {
        List<int> values = [], counts = [], decoded = [];
        RleUtils.RLECode(values, counts, [5, 5, 7]);
        // The first call leaves the values 5, 7 with the counts 2, 1. This one starts with 7
        // again, so it raises the last count to 3 before adding a run for 1.
        RleUtils.RLECode(values, counts, [7, 7, 1]);
        RleUtils.RLEDecode([.. values], [.. counts], decoded);

        Assert.Equal([2, 3, 1], counts);
        Assert.Equal([5, 5, 7, 7, 7, 1], decoded);
        // Positions count from 1, and 0 also gives the first value, hence the extra 5 in front.
        // The runs hold six items, so 7 is the first index to throw.
        Assert.Equal([5, .. decoded], Enumerable.Range(0, 7).Select(i => RleUtils.RLEVisit<int>([.. values], [.. counts], i)));
        Assert.Equal("index overflow", Assert.Throws<Exception>(() => RleUtils.RLEVisit<int>([.. values], [.. counts], 7)).Message);
    }

    [Fact]
    public void Digests_are_of_the_utf8_bytes()
    {
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", Md5Utils.MD5Hex("é"));
        // This form joins the digest's bytes as decimal numbers without padding: 66 dd cd becomes
        // 102 221 205, and 4b becomes just 75.
        Assert.Equal("10222120515120722217117824625113815315575199111", Md5Utils.MD5("é"));
    }

    [Fact]
    public void The_cipher_has_no_key_until_one_is_set_and_then_agrees_with_openssl()
    {
        // Another test may have left a key behind, and the throw expected next depends on there
        // being none.
        Statics.Reset();
        Assert.Throws<InvalidOperationException>(() => XmlUtils.Encrypt("organ"));

        XmlUtils.KeyCode = "01234567890123456789012345678901";
        // The fixed ciphertext ties down key handling, mode and padding together. A change to any
        // of them would still pass a round trip but would make stored texts unreadable.
        Assert.Equal("CxpK/zXPuYpzeMRDQ8P0XQ==", XmlUtils.Encrypt("organ"));
        Assert.Equal("organ", XmlUtils.Decrypt("CxpK/zXPuYpzeMRDQ8P0XQ=="));
        Assert.Equal(("", 24), (XmlUtils.Decrypt(XmlUtils.Encrypt("")), XmlUtils.Encrypt("").Length));
    }

    /// <summary>
    /// The angle brackets need escaping in XML and the é lies outside ASCII, so both must survive
    /// the trip.
    /// </summary>
    [Fact]
    public void Objects_come_back_from_xml() =>
        Assert.Equal(["<é>", "b"], XmlUtils.ToObject<List<string>>(XmlUtils.ToXml<List<string>>(["<é>", "b"])));

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Random(int length)
    {
        byte[] data = new byte[length];
        new SRandom(1).NextBytes(data);
        return data;
    }
}
