/*
 * Ties one header cell to a record member by reflection and turns the text of its cells into that
 * member's type. A reader binds a header once with Bind, then calls Assign for each cell of each
 * row; a writer goes the other way with GetValue. Plain types are tried first, then ranges, while
 * free-form columns go into the dictionaries of the row's CsvBase.
 */
using System.Globalization;
using System.Reflection;

namespace Orvix;

/// <summary>A column of a table, bound to the record member of the same name, into which it converts its cells.</summary>
internal sealed class CsvColumn
{
    private const char ArraySeparator = '&';

    private readonly string m_HeaderCell;
    private readonly PropertyInfo m_Property;
    private readonly FieldInfo m_Field;

    public CsvColumn(Type record, string headerCell)
    {
        m_HeaderCell = headerCell;
        Name = headerCell.Trim();
        // Names match by exact case, so a column "name" does not find a property "Name". Where
        // both exist, the property wins over the field.
        m_Property = record.GetProperty(
            Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        m_Field = record.GetField(Name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
    }

    public string Name { get; }

    /// <summary>The type of the member; null when the record has none, in which case the column is passed over.</summary>
    public Type Kind => m_Property?.PropertyType ?? m_Field?.FieldType;

    public static CsvColumn[] Bind(Type record, string[] header) => Array.ConvertAll(header, cell => new CsvColumn(record, cell));

    /// <summary>
    /// Needs a bound member, so check that Kind is not null first.
    /// </summary>
    public object GetValue(object record) => m_Property != null ? m_Property.GetValue(record) : m_Field.GetValue(record);

    public void Assign(object record, string cell, bool convertRanges = true)
    {
        // Enum.Parse throws on empty text, so an empty enum cell leaves the member as it was.
        if (Kind == null || (Kind.IsEnum && cell.Length == 0))
            return;

        if (Kind == typeof(CsvAny))
        {
            AssignFreeForm((CsvBase)record, cell);
            return;
        }

        // Null means that no conversion fits the type, or that it is a range and convertRanges is
        // off; the member then keeps its value and the column is logged.
        object value = Convert(cell) ?? (convertRanges ? ConvertRange(cell) : null);
        if (value == null)
            Log.Info($"got here {record.GetType().FullName} {m_HeaderCell} {Kind.FullName}");
        else if (m_Property != null)
            m_Property.SetValue(record, value);
        else
            m_Field.SetValue(record, value);
    }

    private object Convert(string cell)
    {
        CultureInfo culture = CultureInfo.InvariantCulture;
        if (Kind == typeof(string))
            return cell;
        // Malformed or overflowing numbers become 0 without an error: "", "1.5" and "3000000000"
        // all give 0.
        if (Kind == typeof(int))
            return int.TryParse(cell, culture, out int whole) ? whole : 0;
        if (Kind == typeof(float))
            return float.TryParse(cell, NumberStyles.Float, culture, out float single) ? single : 0f;
        if (Kind == typeof(double))
            return double.TryParse(cell, NumberStyles.Float, culture, out double number) ? number : 0d;
        // Beyond "true" and "false", any text but these three counts as true, so "1" and "2" both
        // do.
        if (Kind == typeof(bool))
            return bool.TryParse(cell, out bool flag) ? flag : cell is not ("" or "0" or "否");
        if (Kind == typeof(int[]))
            return FC.SplitToIntArray(cell, ArraySeparator);

        // Takes a member's name or its number. An unknown name throws, but a number without a
        // member passes.
        return Kind.IsEnum ? Enum.Parse(Kind, cell) : null;
    }

    private object ConvertRange(string cell)
    {
        if (Kind == typeof(RangeInt))
            return new RangeInt(Name, cell);
        if (Kind == typeof(RangeInt[]))
            return Array.ConvertAll(cell.Length == 0 ? [] : cell.Split(ArraySeparator), piece => new RangeInt(Name, piece));

        return null;
    }

    private void AssignFreeForm(CsvBase record, string cell)
    {
        // "atk_5" gives the key "atk" and the value "5". Cells that do not split into exactly two
        // pieces, such as "" or "a_b_5", are skipped.
        if (cell.Contains('#') || cell.Split('_') is not [string key, string value])
            return;

        // Both columns have the type CsvAny, so only the name tells them apart. A key repeated
        // within one row throws, as both setters add to a dictionary.
        if (Name == nameof(CsvBase.rangeany))
            record.SetRandomInt(key, value);
        else
            record.SetValue(key, int.Parse(value, CultureInfo.InvariantCulture));
    }
}
