namespace Orvix.Tools;

/// <summary>A table file as its cells, without any conversion; a missing file has no columns.</summary>
internal sealed class RawTable
{
    /// <param name="file">Below "Assets/Configs/".</param>
    public RawTable(ContentSet content, string file) : this(file, content.Read(CsvHelper.GetCfgPath(file)) ?? [])
    {
    }

    public RawTable(string file, byte[] bytes)
    {
        CsvLine[] lines = [.. CsvLine.ReadAll(bytes)];
        Path = CsvHelper.GetCfgPath(file);
        Header = lines.Length > 0 ? lines[0].Cells : [];
        Rows = [.. lines.Skip(1).Select(line => new RawRow(this, line.Number, line.Cells))];
    }

    public string Path { get; }

    public string[] Header { get; }

    public IReadOnlyList<RawRow> Rows { get; }
}
