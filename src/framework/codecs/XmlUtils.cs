/*
 * Converts objects to XML and back through UTF-8 bytes, in memory or by way of a text file. Saving
 * and loading wrap ToXml and ToObject, and neither encrypts. Encrypt and Decrypt are a separate
 * pair that needs KeyCode set first and the same key on both sides.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Quarn;

/// <summary>Objects to XML text and back.</summary>
public static class XmlUtils
{
    /// <summary>
    /// A byte-order mark would survive GetString as an invisible first character of the XML text.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    static XmlUtils() => Statics.Join(() => KeyCode = null);

    /// <summary>The 32 digits that key the cipher: a setting of whoever uses it, with no default.</summary>
    public static string KeyCode { get; set; }

    public static string ToXml<T>(T obj)
    {
        using var bytes = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block must end before
        // the bytes are read.
        using (var writer = XmlWriter.Create(bytes, new XmlWriterSettings { Encoding = Utf8 }))
            new XmlSerializer(typeof(T)).Serialize(writer, obj);

        return UTF8ByteArrayToString(bytes.ToArray());
    }

    public static T ToObject<T>(string xmlStr)
    {
        using var reader = XmlReader.Create(new MemoryStream(StringToUTF8ByteArray(xmlStr)));
        return (T)new XmlSerializer(typeof(T)).Deserialize(reader);
    }

    public static void ToXmlAndSave<T>(string path, T obj) => SaveXML(path, ToXml(obj));

    public static T ToObjectAndLoad<T>(string path) => ToObject<T>(LoadXML(path));

    /// <summary>AES-256 in ECB mode, as Base64.</summary>
    internal static string Encrypt(string toE)
    {
        using Aes cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(StringToUTF8ByteArray(toE), PaddingMode.PKCS7));
    }

    internal static string Decrypt(string toD)
    {
        using Aes cipher = CreateCipher();
        return UTF8ByteArrayToString(cipher.DecryptEcb(Convert.FromBase64String(toD), PaddingMode.PKCS7));
    }

    private static Aes CreateCipher()
    {
        // An unset key has a null length, which also differs from 32, so it fails here too.
        if (KeyCode?.Length != 32)
            throw new InvalidOperationException("XmlUtils.KeyCode must be set to 32 digits");

        var cipher = Aes.Create();
        // Only ASCII characters give 32 bytes from 32 characters; a longer encoding is no valid
        // AES key size and throws.
        cipher.Key = StringToUTF8ByteArray(KeyCode);
        return cipher;
    }

    private static void SaveXML(string path, string xmlStr) => File.WriteAllText(path, xmlStr);

    private static string LoadXML(string path) => File.ReadAllText(path);

    private static byte[] StringToUTF8ByteArray(string text) => Utf8.GetBytes(text);

    private static string UTF8ByteArrayToString(byte[] bytes) => Utf8.GetString(bytes);
}
