/*
 * Binds the header of each table to the members of its record and tests each filled cell against
 * the type of its member. Columns without a type are passed over, and so are cells beyond the
 * header, since Zip stops at the shorter side.
 */
using System.Globalization;

namespace Orvix.Tools;

/// <summary>Every cell means what it seems to: the reader takes a bad number for 0 and any odd word for true.</summary>
internal sealed class TableCells : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from table in CsvManager.Instance.TableFiles
        let columns = CsvColumn.Bind(table.Record, content.Table(table.File).Header)
        from row in content.Rows(table.File)
        from cell in columns.Zip(row.Cells, (column, text) => (column.Name, column.Kind, Text: text))
        where cell.Kind != null && cell.Text.Length > 0 && !IsValid(cell.Kind, cell.Text)
        select row.Finding($"{cell.Name}: \"{cell.Text}\" is no {cell.Kind.Name}");

    /// <summary>
    /// An array or range is valid only if each part is: "3" and "3~5" are ranges, while "3~" and
    /// "1~2~3" are not.
    /// </summary>
    private static bool IsValid(Type kind, string cell)
    {
        if (kind == typeof(int))
            return IsInteger(cell);
        if (kind == typeof(float))
            return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        if (kind == typeof(bool))
            return cell is "0" or "1" || bool.TryParse(cell, out _);
        if (kind == typeof(int[]))
            return cell.Split('&').All(IsInteger);
        if (kind == typeof(RangeInt))
            return cell.Split('~') is { Length: <= 2 } ends && ends.All(IsInteger);
        // Enum.TryParse takes any number that fits, even one that no member has, so IsDefined must
        // confirm the value.
        if (kind.IsEnum)
            return Enum.TryParse(kind, cell, out object? value) && Enum.IsDefined(kind, value);

        // What an empty cell in quotes reads as.
        return cell != "\"";
    }

    private static bool IsInteger(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out _);
}
