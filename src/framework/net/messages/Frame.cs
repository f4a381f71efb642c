namespace Quarn;

/// <summary>The wire format: a zero byte, the length of the body, and the body; any other first byte is a repeat marker.</summary>
/// <remarks>
/// A body is its kind, an id unless it is plain, the addressed component unless the id is negative, and the payload.
/// </remarks>
internal static class Frame
{
    public const int LengthOffset = 1;
    public const int HeaderSize = 5;
    public const int IdOffset = 6;

    public const byte Plain = 0;

    public static RingBuffer ReaderOver(byte[] bytes) => new(readFromNetOrder: true, writeToNetOrder: true, bytes);
}
