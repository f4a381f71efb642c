namespace Orvix.Tools;

/// <summary>A data line of a <see cref="RawTable"/>.</summary>
internal sealed record RawRow(RawTable Table, int Line, string[] Cells)
{
    public string Key => Cells[0];

    /// <summary>The cell of a column; empty when there is none.</summary>
    public string this[string column] => Cells.ElementAtOrDefault(Array.IndexOf(Table.Header, column)) ?? "";

    /// <summary>The elements of an array cell.</summary>
    public string[] List(string column) => this[column].Split('&', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A finding about this row, with its place.</summary>
    public string Finding(string problem) => $"{Table.Path}:{Line}: {problem}";
}
