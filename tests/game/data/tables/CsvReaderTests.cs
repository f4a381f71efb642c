/*
 * Checks how CSV text becomes cells, records and localized strings, how records are written back,
 * and how ranges and scaled numbers are worked out. xUnit builds a new instance for each case, so
 * every case has its own content set, served to the static readers through the host driver. Table
 * tests go through Read, which stores text as Test.csv and loads it as Row records; language tests
 * store their own files below Localize. Logged errors are caught with ExpectError.
 */
using System.Globalization;
using System.Text;

namespace Orvix.Tests;

public sealed class CsvReaderTests : IDisposable
{
    private readonly ContentSet m_Content = new();
    private readonly HostDriver m_Driver;

    public CsvReaderTests() => m_Driver = new HostDriver(m_Content);

    public void Dispose() => m_Driver.Dispose();

    /// <summary>
    /// A bar marks a cell boundary in the expected text. An unclosed quote stays as a character and
    /// the comma after it still splits; a backslash followed by n becomes a line break, and outer
    /// spaces stay.
    /// </summary>
    [Theory]
    [InlineData("a,,b", "a||b")]
    [InlineData(",", "|")]
    [InlineData("a,", "a|")]
    [InlineData("\"x,y\",z", "x,y|z")]
    [InlineData("\"say \"\"hi\"\"\"", "say \"hi\"")]
    [InlineData("\"\",b", "\"|b")]
    [InlineData("\"a\"b", "a|b")]
    [InlineData("\"open,b", "\"open|b")]
    [InlineData(@" a\nb ", " a\nb ")]
    public void Lines_split_into_cells(string line, string cells) =>
        Assert.Equal(cells, string.Join('|', CsvHelper.EnumerateCsvLine(line)));

    [Fact]
    public void Cells_convert_by_the_kind_of_their_member_whatever_the_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. With a comma as decimal
        // separator, 1.5 reads right only if the reader ignores the current culture.
        CultureInfo.CurrentCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator = ",";
        // The text has a byte order mark, a padded header name, a column that Row lacks and a
        // commented-out row 7. Row 2 stops before the any columns, which is allowed.
        Dictionary<int, Row> table = Read(
            "\uFEFF# a comment\r\nid, count ,unknown,speed,flag,team,ids,range,any,any,rangeany\r\n\r\n"
            + "9,abc,x,1.5,否,,,,crit_15,a_b_1,size_1~2\n#7\n2, +3,,,yes,Chaos,1&-2,5~-1");
        CultureInfo.CurrentCulture = before;

        Assert.Equal([9, 2], table.Keys);
        (Row first, Row second) = (table[9], table[2]);
        // Text that is no number leaves count at 0, an empty team cell keeps the field's initial
        // Enemy, and empty ids give an empty array, not null.
        Assert.Equal((0, 1.5f, false, Team.Enemy, 0), (first.count, first.speed, first.flag, first.team, first.ids.Length));
        Assert.Equal((3, true, Team.Chaos, 5, -1), (second.count, second.flag, second.team, second.range.worst, second.range.best));
        Assert.Equal([1, -2], second.ids);
        Assert.Equal((15, 1, 2), (first.GetInt("crit"), first.any.DataDic.Count, first.any.RangeDataDic["size"].best));
        m_Driver.ExpectError("can not find value with key size", () => Assert.Equal(int.MinValue, first.GetInt("size")));
    }

    /// <summary>
    /// In order: no header, more cells than headers, 7 and 07 meeting as one id, an empty list
    /// element, a range without its second end, and an enum name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("id\n1,2")]
    [InlineData("id\n7\n07")]
    [InlineData("id,ids\n1,1&&2")]
    [InlineData("id,range\n1,3~")]
    [InlineData("id,team\n1,enemy")]
    public void A_broken_table_fails_with_its_name(string text) =>
        Assert.StartsWith("解析csv配置表Test.csv出错，", Assert.Throws<InvalidDataException>(() => Read(text)).Message);

    [Fact]
    public void A_language_file_keeps_the_later_of_two_lines_and_passes_over_columns_without_a_name()
    {
        // The second k row replaces the first as a whole: it has no desc cell, so the earlier desc
        // is gone too.
        m_Content.Put("Assets/Configs/Localize/en/Test.csv", "id,name,,desc\nk,first,x,one\nk,second,y\nbare");

        Dictionary<string, CsvLocalizeString> rows = CsvHelper.ReadCsvLocalize<string, CsvLocalizeString>("en/Test.csv");

        Assert.Equal(["k", "bare"], rows.Keys);
        Assert.Equal(("en/Test.csv", "name=second", 0), (rows["k"].content_name, Entries(rows["k"]), rows["bare"].Data.Count));
        m_Driver.ExpectError("cannot load", () => Assert.Empty(CsvHelper.ReadCsvLocalize<int, CsvLocalizeInt>("en/Absent.csv")));

        static string Entries(CsvLocalize row) => string.Join(' ', row.Data.Select(entry => $"{entry.Key}={entry.Value}"));
    }

    [Theory]
    [InlineData("id,name,name\nk,a,b")]
    [InlineData("id,name\nk,a,b")]
    [InlineData("id,name\nx,a")]
    public void A_broken_language_file_stops_the_load_and_names_its_language(string text)
    {
        m_Content.Put("Assets/Configs/Localize/zhs/Test.csv", text);

        InvalidDataException failure = null;
        m_Driver.ExpectError(
            "error while ReadCsvLocalize name:Test.csv lang:zhs",
            () => failure = Assert.Throws<InvalidDataException>(() => CsvManager.ReadCsvLocalize<int, CsvLocalizeInt>("Test.csv")));

        Assert.StartsWith("解析csv文件出错: ", failure.Message);
    }

    [Fact]
    public void Reloading_changes_records_in_place_but_for_their_ranges()
    {
        Dictionary<int, Row> table = Read("id,count,range\n1,1,1~2");
        m_Content.Put("Assets/Configs/Test.csv", "id,count,range\n1,5,7~8\n2,5,7~8");

        m_Driver.ExpectError("reload error: 2 not existed", () => CsvHelper.ReloadIntCsv(table, "Test.csv"));

        Assert.Equal((1, 5, 2), (table.Count, table[1].count, table[1].range.best));
    }

    [Fact]
    public void Both_writers_make_lines_that_the_reader_takes_back()
    {
        Dictionary<int, Row> table = Read("id,flag,team,ids,range\n4,1,Chaos,1&2,5~10");
        string path = Path.Combine(App.PersistentPath, "Written.csv");

        CsvHelper.WriteCSV(path, ["id", "flag", "team", "ids", "range"], table.Values, newFile: true);
        Assert.Equal(["id,flag,team,ids,range,", "4,True,Chaos,1&2,5~10"], File.ReadAllLines(path));

        File.WriteAllText(path, "# note\nid,range,team,flag\n1,2,3,4\n");
        // This writer takes its column order from the header already in the file, replaces the old
        // rows, and writes enum and flag as numbers. Its name argument is relative to the config
        // folder, without the .csv ending.
        CsvHelper.WriteCSVToExistFile(Path.GetRelativePath(CsvHelper.ConfigPath, path)[..^4], table);
        Assert.Equal(["id,range,team,flag", "4,5~10,4,1"], File.ReadAllLines(path));
    }

    /// <summary>
    /// From 2 to 8 are seven numbers, so 0.5 falls 3.5 shares in, on the fourth, 5. A fraction of
    /// 1.5 runs past the end: ten numbers times 1.5 gives 15.
    /// </summary>
    [Theory]
    [InlineData(2, 8, 0, 2)]
    [InlineData(2, 8, 0.5, 5)]
    [InlineData(2, 8, 1, 8)]
    [InlineData(8, 2, 0.5, 5)]
    [InlineData(8, 2, 0.999, 2)]
    [InlineData(0, 9, 1.5, 15)]
    public void A_range_gives_every_whole_number_an_equal_share(int worst, int best, double fraction, int expected) =>
        Assert.Equal(expected, RangeInt.GetValue(worst, best, fraction));

    [Fact]
    public void A_range_with_one_end_at_zero_is_neither_zero_nor_set()
    {
        var range = new RangeInt("x", "0~5");

        Assert.Equal((false, false), (range == 0, range != 0));
    }

    [Theory]
    [InlineData("100", -1250, "-12")]
    [InlineData("100f", 12345, "123.45")]
    [InlineData("10000.", 123456789, "12345.68")]
    [InlineData("100F", 12345, "12,345")]
    public void Scales_print_at_most_seven_digits(string token, int value, string expected) =>
        Assert.Equal(expected, StringFormat.FormatScale(token, value));

    private Dictionary<int, Row> Read(string text)
    {
        m_Content.Put("Assets/Configs/Test.csv", Encoding.UTF8.GetBytes(text));
        return CsvHelper.ReadIntCsv<Row>("Test.csv");
    }

    public sealed class Row : CsvBase
    {
        public int id;
        public int count;
        public float speed;
        public bool flag;
        public Team team = Team.Enemy;
        public int[] ids;
        public RangeInt range;
    }
}
