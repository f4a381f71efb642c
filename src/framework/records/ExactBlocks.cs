namespace Quarn;

/// <summary>Holds every block of one stored file to the length that it states, and to the fields that its kind holds there.</summary>
/// <remarks>
/// Without it a block is read leniently, as older and newer layouts need: a short block leaves its later fields as they
/// were, and the rest of a long one stays unread. With it, a block fails the read when its length is negative, runs past
/// the end of the bytes, or is not used up exactly by the fields read from it. A length that is off can still be used up
/// exactly when the bytes it shifts end a block early, before its last fields; but one file is written whole by one build,
/// so every block of one kind in it holds the same fields. Use one for each file that is read.
/// </remarks>
public class ExactBlocks
{
    private readonly Dictionary<(Type Kind, int Index), int> m_FieldsOfKind = [];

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

    /// <summary>A collection that its presence byte says is there states how many elements it holds.</summary>
    /// <exception cref="InvalidDataException">The count is negative: a writer gives the count of what it writes.</exception>
    /// <remarks>An empty collection's count set to -1 would otherwise read as that same empty collection and pass every length.</remarks>
    public virtual void Counted(int count)
    {
        if (count < 0)
            throw new InvalidDataException($"a collection that is there states the count {count}");
    }

    /// <exception cref="InvalidDataException">The block's fields do not fill it, or are not those of its kind.</exception>
    public virtual void Closed(Block block)
    {
        string kind = $"a block of {block.Kind.Name}";
        if (block.Used != block.Length)
            throw new InvalidDataException($"{kind} states {block.Length} bytes and its fields took {block.Used}");

        int fields = m_FieldsOfKind.GetValueOrDefault((block.Kind, block.Index), block.Fields);
        if (fields != block.Fields)
            throw new InvalidDataException($"{kind} holds {block.Fields} fields where another holds {fields}");
        m_FieldsOfKind[(block.Kind, block.Index)] = fields;
    }

    /// <summary>A block that has been read.</summary>
    /// <param name="Kind">The record read from it.</param>
    /// <param name="Index">Which of the record's blocks it is: a derived record may have one for each level.</param>
    /// <param name="Length">The length that it states.</param>
    /// <param name="Used">The bytes that its fields took.</param>
    /// <param name="Fields">The fields that lay within it; any later ones kept their values.</param>
    public readonly record struct Block(Type Kind, int Index, int Length, int Used, int Fields);
}
