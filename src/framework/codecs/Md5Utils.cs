using System.Text;
using Digest = System.Security.Cryptography.MD5;

namespace Quarn;

/// <summary>MD5 digests as text, for telling content apart; they protect nothing.</summary>
public static class Md5Utils
{
    /// <summary>The bytes of the digest as decimal numbers, run together.</summary>
    public static string MD5(string text) => string.Concat(Digest.HashData(Encoding.UTF8.GetBytes(text)));

    public static string MD5Hex(string text) => MD5Hex(Encoding.UTF8.GetBytes(text));

    public static string MD5Hex(byte[] bytes) => Convert.ToHexStringLower(Digest.HashData(bytes));
}
