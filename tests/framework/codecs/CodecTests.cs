namespace Quarn.Tests;

public class CodecTests
{
    // Made by zlib, at level 9 and without a header.
    private const string ForeignText = "yy9KT8xTyMcgk4oSM/MA";

    [Fact]
    public void Text_compressed_by_another_program_is_read() =>
        Assert.Equal("organ organ organ organ brain"u8, ByteCompress.DecompressFromAsciiString(ForeignText));

    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void Compressed_bytes_come_back(int length)
    {
        byte[] data = new byte[length];
        new SRandom(1).NextBytes(data);

        Assert.Equal(data, ByteCompress.DecompressFromAsciiString(ByteCompress.CompressToAsciiString(data)));
    }

    [Fact]
    public void Garbled_truncated_and_oversized_texts_are_refused()
    {
        string bomb = ByteCompress.CompressToAsciiString(new byte[ByteCompress.MaxInflatedBytes + 1]);

        Assert.Throws<FormatException>(() => ByteCompress.DecompressFromAsciiString("not base64!"));
        foreach (string text in (string[])["////", ForeignText[..12], bomb])
            Assert.Throws<InvalidDataException>(() => ByteCompress.DecompressFromAsciiString(text));
    }

    [Fact]
    public void Run_length_coding_continues_its_last_run_and_is_visited_from_one()
    {
        List<int> values = [], counts = [], decoded = [];
        RleUtils.RLECode(values, counts, [5, 5, 7]);
        RleUtils.RLECode(values, counts, [7, 7, 1]);
        RleUtils.RLEDecode([.. values], [.. counts], decoded);

        Assert.Equal([2, 3, 1], counts);
        Assert.Equal([5, 5, 7, 7, 7, 1], decoded);
        Assert.Equal([5, .. decoded], Enumerable.Range(0, 7).Select(i => RleUtils.RLEVisit<int>([.. values], [.. counts], i)));
        Assert.Equal("index overflow", Assert.Throws<Exception>(() => RleUtils.RLEVisit<int>([.. values], [.. counts], 7)).Message);
    }

    [Fact]
    public void Digests_are_of_the_utf8_bytes()
    {
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", Md5Utils.MD5Hex("é"));
        Assert.Equal("10222120515120722217117824625113815315575199111", Md5Utils.MD5("é"));
    }

    [Fact]
    public void The_cipher_has_no_key_until_one_is_set_and_then_agrees_with_openssl()
    {
        Statics.Reset();
        Assert.Throws<InvalidOperationException>(() => XmlUtils.Encrypt("organ"));

        XmlUtils.KeyCode = "01234567890123456789012345678901";
        Assert.Equal("CxpK/zXPuYpzeMRDQ8P0XQ==", XmlUtils.Encrypt("organ"));
        Assert.Equal("organ", XmlUtils.Decrypt("CxpK/zXPuYpzeMRDQ8P0XQ=="));
    }

    [Fact]
    public void Objects_come_back_from_xml() =>
        Assert.Equal(["<é>", "b"], XmlUtils.ToObject<List<string>>(XmlUtils.ToXml<List<string>>(["<é>", "b"])));
}
