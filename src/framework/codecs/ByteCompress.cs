using System.IO.Compression;

namespace Quarn;

/// <summary>Turns bytes into shareable text and back: Base64 of a raw DEFLATE stream.</summary>
public static class ByteCompress
{
    /// <summary>The most that a text may inflate to; it comes from strangers, and real ones hold a few kilobytes.</summary>
    public const int MaxInflatedBytes = 16 << 20;

    public static string CompressToAsciiString(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal))
            deflater.Write(data, 0, data.Length);

        // For no input the standard deflater writes nothing, where other readers expect an empty final block.
        byte[] bytes = packed.ToArray();
        return Convert.ToBase64String(bytes.Length == 0 ? [0x03, 0x00] : bytes);
    }

    /// <summary>A stream that stops short fails too, thanks to the strict validation that the build switches on.</summary>
    public static byte[] DecompressFromAsciiString(string asciiString) => DecompressFromAsciiString(asciiString, MaxInflatedBytes);

    /// <param name="asciiString">The text.</param>
    /// <param name="mostBytes">The most that it may inflate to; more fails as soon as the inflater gets there.</param>
    public static byte[] DecompressFromAsciiString(string asciiString, int mostBytes)
    {
        // A stream holds one block at least; the inflater would take nothing at all for an empty one.
        byte[] packed = Convert.FromBase64String(asciiString);
        if (packed.Length == 0)
            throw new InvalidDataException("compressed text is empty");

        using var inflater = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[8192];
        for (int count = inflater.Read(chunk); count > 0; count = inflater.Read(chunk))
        {
            if (plain.Length + count > mostBytes)
                throw new InvalidDataException($"compressed text inflates to more than {mostBytes} bytes");

            plain.Write(chunk[..count]);
        }

        return plain.ToArray();
    }
}
