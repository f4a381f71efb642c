namespace Orvix.Engine;

/// <summary>A value that a reader of another format has already made.</summary>
internal sealed class DataValue(DataSource source, object value) : DataNode(source)
{
    public object Value { get; } = value;
}
