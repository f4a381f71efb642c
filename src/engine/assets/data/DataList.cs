/*
 * Keeps the list it is given, without copying it.
 */
namespace Orvix.Engine;

/// <summary>Values in a row.</summary>
public sealed class DataList(DataSource source, IReadOnlyList<DataNode> items) : DataNode(source)
{
    public IReadOnlyList<DataNode> Items { get; } = items;
}
