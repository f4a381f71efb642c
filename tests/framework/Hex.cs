namespace Quarn.Tests;

/// <summary>Bytes as tests write them: hexadecimal, with blanks wherever they help.</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static RingBuffer Reader(string hex) => new(Bytes(hex));
}
