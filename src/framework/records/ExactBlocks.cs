namespace Quarn;

/// <summary>Holds every block that a reader meets to the length that it states.</summary>
/// <remarks>
/// Without it a block is read leniently, as older and newer layouts need: a short block leaves its later fields as they
/// were, and the rest of a long one stays unread. With it, a length that is negative, that runs past the end of the bytes,
/// or that the fields read from the block do not use up exactly, fails the read.
/// </remarks>
public class ExactBlocks
{
    public static readonly ExactBlocks Always = new();

    /// <param name="length">The length that the block states.</param>
    /// <param name="available">The bytes left after the length.</param>
    /// <exception cref="InvalidDataException">The length cannot be that of a block here.</exception>
    public virtual void Opened(int length, int available)
    {
        if (length < 0)
            throw new InvalidDataException($"a block states the length {length}");
        if (length > available)
            throw new InvalidDataException($"a block of {length} bytes runs past the end, {available} bytes after its length");
    }

    /// <param name="length">The length that the block states.</param>
    /// <param name="used">The bytes that its fields took.</param>
    /// <exception cref="InvalidDataException">The fields took more or less than the block.</exception>
    public virtual void Closed(int length, int used)
    {
        if (used != length)
            throw new InvalidDataException($"a block of {length} bytes held {used} bytes of fields");
    }
}
