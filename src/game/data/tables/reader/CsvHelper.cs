/*
 * Loads a table by name and turns each data line into a record or a set of localized texts.
 * ReadIntCsv builds on ReadStringCsv, which binds the header to the record type and assigns the
 * cells, and ForEachDataLine feeds both it and ReadCsvLocalize line by line. A failure in a line
 * is rethrown with its line number, and ReadIntCsv adds the table's name, so one bad row fails the
 * whole table.
 */
using System.Globalization;

namespace Orvix;

/// <summary>Reads CSV tables into records whose members are named like the columns; the first column is the key.</summary>
/// <remarks>Cells are always separated by commas, whatever separator a caller names.</remarks>
public static partial class CsvHelper
{
    internal const string NoTable = "the file is missing or empty";

    public static string GetCfgPath(string fileName) => "Assets/Configs/" + fileName;

    /// <summary>The cells of one line, unescaped.</summary>
    public static IEnumerable<string> EnumerateCsvLine(string line) => CsvLine.Split(line);

    /// <summary>The records in file order; null for no bytes.</summary>
    public static Dictionary<string, T> ReadStringCsv<T>(byte[] bytes, Func<T, string> keyGenFunc = null, char split = ',')
        where T : class, new()
    {
        // Null stands for no content at all; a file with just a header gives an empty table
        // instead.
        if (bytes is not { Length: > 0 })
            return null;

        var table = new Dictionary<string, T>();
        CsvColumn[] columns = null;
        ForEachDataLine(bytes, (header, line) =>
        {
            // The header is known only once lines arrive, so the first data line binds the columns
            // and later ones reuse them.
            columns ??= CsvColumn.Bind(typeof(T), header);
            var record = new T();
            // A row may be shorter than the header, and its remaining members then keep their
            // initial values. Longer rows were refused before this point, so the index stays
            // within the columns.
            for (int i = 0; i < line.Cells.Length; i++)
                columns[i].Assign(record, line.Cells[i]);

            (record as CsvBase)?.Init();
            // Added after Init, so that keyGenFunc sees the finished record. A duplicate key
            // throws.
            table.Add(keyGenFunc == null ? line.Key : keyGenFunc(record), record);
        });
        return table;
    }

    public static Dictionary<string, T> ReadStringCsv<T>(string name, Func<T, string> keyGenFunc = null, char split = ',')
        where T : class, new() => ReadStringCsv(LoadBytes(name), keyGenFunc, split);

    public static Dictionary<int, T> ReadIntCsv<T>(string name, char split = ',') where T : class, new()
    {
        try
        {
            Dictionary<string, T> table = ReadStringCsv<T>(name, null, split) ?? throw new InvalidDataException(NoTable);
            // Keys that differ as text can still collide here: "7" and "07" both parse to 7, which
            // throws.
            return table.ToDictionary(entry => ParseKey(entry.Key), entry => entry.Value);
        }
        catch (Exception cause)
        {
            throw new InvalidDataException($"解析csv配置表{name}出错，{cause.Message}", cause);
        }
    }

    /// <summary>Reads the file of one language, such as "en/Gene.csv"; a missing one is logged and gives no rows.</summary>
    public static Dictionary<K, T> ReadCsvLocalize<K, T>(string name) where T : CsvLocalize<K>, new()
    {
        var table = new Dictionary<K, T>();
        string file = "Localize/" + name;
        if (LoadBytes(file) is not byte[] bytes)
        {
            Log.Error("cannot load " + GetCfgPath(file));
            return table;
        }

        ForEachDataLine(bytes, (header, line) =>
        {
            var row = new T { content_name = name };
            row.id = row.Key(line.Key);
            row.AddContents(header, line.Cells);
            // A repeated id replaces the earlier row, whereas ReadStringCsv throws on one.
            table[row.id] = row;
        });
        return table;
    }

    public static T GetCfg<T>(int key, Dictionary<int, T> infos) where T : class => infos.GetValueOrDefault(key);

    /// <summary>
    /// A dictionary lookup throws on a null key, so null is answered before it; an empty key also
    /// gives null.
    /// </summary>
    public static T GetCfg<T>(string key, Dictionary<string, T> infos) where T : class =>
        string.IsNullOrEmpty(key) ? null : infos.GetValueOrDefault(key);

    /// <summary>
    /// Strict, unlike int cells: a key that is no number throws instead of becoming 0.
    /// </summary>
    internal static int ParseKey(string cell) => int.Parse(cell, CultureInfo.InvariantCulture);

    private static byte[] LoadBytes(string name) => Assets.Load<TextAsset>(GetCfgPath(name))?.Bytes;

    private static void ForEachDataLine(byte[] bytes, Action<string[], CsvLine> read)
    {
        string[] header = null;
        foreach (CsvLine line in CsvLine.ReadAll(bytes))
        {
            // Also covers what the callback throws, such as an unknown enum name, so that every
            // such error carries its line number.
            try
            {
                if (header == null)
                    header = line.Cells;
                else if (line.Cells.Length <= header.Length)
                    read(header, line);
                else
                    throw new InvalidDataException($"{line.Cells.Length} cells under a header of {header.Length}");
            }
            catch (Exception cause)
            {
                throw new InvalidDataException($"解析csv文件出错: {cause.Message} (line {line.Number})", cause);
            }
        }
    }
}
