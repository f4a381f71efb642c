namespace Orvix.Engine;

/// <summary>A value that starts with "@", with the path that it means from the root of the finished template.</summary>
internal sealed class DataLink(DataSource source, string value, string target) : DataText(source, value)
{
    public string Target { get; } = target;
}
