using System.Globalization;

namespace Orvix;

// Tools for working on the tables: reloading into live records and writing records back. Nothing written is quoted.
public static partial class CsvHelper
{
    /// <summary>The folder that holds the tables as files.</summary>
    public static string ConfigPath => ContentSet.LocateFolder() + "/Configs/";

    public static void ReloadIntCsv<T>(Dictionary<int, T> dic, string name, char split = ',') => Reload(dic, name, ParseKey);

    public static void ReloadStringCsv<T>(Dictionary<string, T> dic, string name, char split = ',') =>
        Reload(dic, name, key => key);

    /// <summary>Assigns the cells <paramref name="para"/> under the header <paramref name="sec"/>, ranges excepted.</summary>
    public static void OverwriteCsv(object t, Type cT, string[] para, string[] sec)
    {
        for (int i = 0; i < para.Length; i++)
            new CsvColumn(cT, sec[i]).Assign(t, para[i], convertRanges: false);
    }

    /// <summary>Appends the named public fields of each record to a file, which gets a header if it is new.</summary>
    public static void WriteCSV<T>(
        string fileName, IEnumerable<string> keys, IEnumerable<T> datas, bool newFile, char arraySplit = '&', char split = ',')
    {
        if (newFile || !File.Exists(fileName))
            File.WriteAllLines(fileName, [string.Concat(keys.Select(key => key + split))]);

        File.AppendAllLines(fileName, datas.Select(record => string.Join(split, keys.Select(key => Cell(record, key)))));

        string Cell(T record, string key) => CellText(
            (typeof(T).GetField(key) ?? throw new MissingFieldException(typeof(T).Name, key)).GetValue(record), arraySplit);
    }

    public static void WriteCSVToExistFile<T>(
        string fileName, Dictionary<int, T> dataDic, char split = ',', char arraySplit = '&') =>
        WriteCSVToExistFile(
            fileName,
            dataDic.ToDictionary(entry => entry.Key.ToString(CultureInfo.InvariantCulture), entry => entry.Value),
            split,
            arraySplit,
            overwrite: true);

    /// <summary>Writes records into a table file of <see cref="ConfigPath"/>, in the column order of its header.</summary>
    public static void WriteCSVToExistFile<T>(
        string fileName, Dictionary<string, T> dataDic, char split, char arraySplit, bool overwrite)
    {
        string path = ConfigPath + fileName + ".csv";
        if (!File.Exists(path))
            throw new FileNotFoundException("can not find file " + path);

        string header = File.ReadLines(path).FirstOrDefault(line => line.Length > 0 && line[0] != '#')
            ?? throw new InvalidDataException("no table header in file");
        CsvColumn[] columns = CsvColumn.Bind(typeof(T), header.Split(split));

        // Every line is made before the file is touched, so that a failure cannot cost the table its rows.
        string[] lines = [.. dataDic.Select(entry => string.Join(split, columns.Select(column => Cell(column, entry))))];
        if (overwrite)
            File.WriteAllLines(path, [header, .. lines]);
        else
            File.AppendAllLines(path, lines);

        string Cell(CsvColumn column, KeyValuePair<string, T> entry)
        {
            if (column.Name is "id" or "ID")
                return entry.Key;

            if (column.Kind == null)
                throw new InvalidDataException("can not find value key " + column.Name + " of data " + entry.Key);

            object value = column.GetValue(entry.Value);
            return CellText(value is bool or Enum ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : value, arraySplit);
        }
    }

    private static string CellText(object value, char arraySplit) => value switch
    {
        Array array => string.Join(arraySplit, array.Cast<object>().Select(element => CellText(element, arraySplit))),
        RangeInt range when range.worst != range.best => FormattableString.Invariant($"{range.worst}~{range.best}"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    // Read past the asset cache, which still holds the file as it was at start.
    private static void Reload<K, T>(Dictionary<K, T> dic, string name, Func<string, K> parseKey)
    {
        if (Assets.Content.Read(GetCfgPath(name)) is not byte[] bytes)
        {
            Log.Error($"重载csv配置表{name}出错，可能是因为没有对应的表资源，{NoTable}。");
            return;
        }

        ForEachDataLine(bytes, (header, line) =>
        {
            K key = parseKey(line.Key);
            if (dic.TryGetValue(key, out T record))
                OverwriteCsv(record, typeof(T), line.Cells, header);
            else
                Log.Error($"reload error: {key} not existed in provide dictionary. content {line.Text}");
        });
    }
}
