using System.Reflection;

namespace Orvix.Tools;

/// <summary>
/// Every column is a member of its record, and every line has all of its cells; the reader lets both pass in silence.
/// </summary>
internal sealed class TableColumns : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach ((string file, Type record) in CsvManager.Instance.TableFiles)
        {
            RawTable table = content.Table(file);

            // The reader keys every row by its first cell, and fills the key member only from the column of its name.
            string key = record.GetField("id") != null ? "id" : "name";
            if (table.Header.Length > 0 && table.Header[0] != key)
                yield return $"{table.Path}: the first column is the key, and must be named \"{key}\"";

            foreach (CsvColumn column in CsvColumn.Bind(record, table.Header))
            {
                if (column.Kind == null)
                    yield return $"{table.Path}: {record.Name} has no member \"{column.Name}\"";
                else if (record.GetField(column.Name) == null)
                    yield return $"{table.Path}: \"{column.Name}\" is worked out at load, and no column";
            }

            // An absent text or array column leaves null where the game expects an empty value.
            IEnumerable<FieldInfo> nullable = record.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(member => member.FieldType == typeof(string) || member.FieldType.IsArray);
            foreach (FieldInfo member in nullable)
            {
                if (!table.Header.Contains(member.Name))
                    yield return $"{table.Path}: the column \"{member.Name}\" is missing";
            }

            foreach (RawRow row in table.Rows.Where(row => row.Cells.Length != table.Header.Length))
                yield return row.Finding($"{row.Cells.Length} cells under a header of {table.Header.Length}");
        }
    }
}
