namespace Orvix.Engine;

/// <summary>A single value; null stands for "nothing".</summary>
public class DataText(DataSource source, string? value) : DataNode(source)
{
    public string? Value { get; } = value;
}
