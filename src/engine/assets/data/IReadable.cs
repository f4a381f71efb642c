namespace Orvix.Engine;

/// <summary>A type with a short form of its own in content files. One value is shared by all copies of a template.</summary>
public interface IReadable<TSelf> where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(DataNode node);
}
