namespace Quarn;

/// <summary>An object that can write itself to a buffer and fill itself from one.</summary>
public interface ISerializable
{
    void Serialize(IWriteableBuffer w);

    void Deserialize(IReadableBuffer r);
}
