using System.Text;

namespace Orvix.Tests;

/// <summary>Spells out stored bytes without the game's own writer.</summary>
internal static class StoredBytes
{
    public static byte[] Of(ISerializable record)
    {
        var buffer = new WriteBuffer();
        buffer.Write(record);
        return buffer.Data;
    }

    /// <summary>A record that is present: a flag, the length of its fields, and those.</summary>
    public static byte[] Record(params object[] fields)
    {
        byte[] body = Fields(fields);
        return Fields(true, body.Length, body);
    }

    /// <summary>A list, array, set or dictionary that is present.</summary>
    public static byte[] Many(params object[] elements) => Fields(true, elements.Length, Fields(elements));

    public static byte[] Fields(params object[] values) => [.. values.SelectMany(value => value switch
    {
        byte[] bytes => bytes,
        bool flag => BitConverter.GetBytes(flag),
        int number => BitConverter.GetBytes(number),
        long number => BitConverter.GetBytes(number),
        double number => BitConverter.GetBytes(number),
        Enum member => Fields(Convert.ToInt32(member)),
        string text => Fields(Encoding.UTF8.GetByteCount(text), Encoding.UTF8.GetBytes(text)),
        _ => throw new ArgumentException(value.GetType().Name),
    })];
}
