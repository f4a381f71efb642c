using System.Text;

namespace Orvix.Tools;

/// <summary>
/// What a <see cref="HeadlessGame"/> starts with: the shipped content, changed in memory only, and the host's choices.
/// </summary>
public sealed class GameSetup
{
    public ContentSet Content { get; } = new(ContentSet.LocateFolder());

    public int Seed { get; init; } = 1;

    public string SystemLanguage { get; init; } = "en-US";

    public (int Width, int Height) ScreenSize { get; init; } = (960, 540);

    /// <summary>How the keyboard labels its keys.</summary>
    public KeyLayout Layout { get; init; } = KeyLayout.Qwerty;

    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>A folder that outlives the run; null for a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null lets the level follow the frame times, as it does for a player.</summary>
    public Performance? Performance { get; init; } = Orvix.Performance.Full;

    public string Scene { get; init; } = GameHost.MainScene;

    public bool AllowMissingAssets { get; init; }

    public AudioOutput? AudioOutput { get; init; }

    /// <summary>A window to draw every frame into, for measuring that; it keeps the size it was opened at.</summary>
    public Window? Window { get; init; }

    /// <summary>Where painted art is kept between runs, as a player's is; null for none, so that all of it is painted.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>Whether the input comes from the window's events, as a player's does, in place of the script's.</summary>
    public bool ReadsWindowInput { get; init; }

    /// <summary>
    /// Adds rows to a table, or changes those with the same key. The header names only the columns that are given.
    /// </summary>
    /// <example><c>Rows("Actor.csv", "id,max_hp,team", "900,50,Enemy")</c></example>
    public GameSetup Rows(string file, string header, params string[] rows) => Merge(file, keepRows: true, header, rows);

    /// <summary>Like <see cref="Rows"/>, but the shipped rows go.</summary>
    public GameSetup Table(string file, string header = "id", params string[] rows) => Merge(file, keepRows: false, header, rows);

    /// <summary>Adds or changes rows of a text table, in every language.</summary>
    public GameSetup Texts(string file, string header, params string[] rows)
    {
        foreach (string language in CsvLocalize.LanguageDic.Values)
            Rows($"Localize/{language}/{file}", header, rows);
        return this;
    }

    /// <summary>Adds or replaces a template such as "Actor/Dummy".</summary>
    public GameSetup Template(string name, string yaml) => File($"Assets/Prefabs/{name}.prefab.yaml", yaml);

    public GameSetup File(string path, string text)
    {
        Content.Put(path, text);
        return this;
    }

    private static string Escape(string cell)
    {
        cell = cell.Replace("\n", "\\n");
        return cell.Contains(',') || cell.Contains('"') ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;
    }

    private GameSetup Merge(string file, bool keepRows, string header, string[] rows)
    {
        var shipped = new RawTable(Content, file);
        var given = new RawTable(file, Encoding.UTF8.GetBytes(string.Join('\n', [header, .. rows])));
        if (given.Header.Except(shipped.Header).FirstOrDefault() is string unknown)
            throw new ArgumentException($"{file} has no column {unknown}");

        var merged = new OrderedDictionary<string, string[]>();
        foreach (RawRow row in keepRows ? shipped.Rows : [])
            merged[row.Key] = Array.ConvertAll(shipped.Header, column => row[column]);
        foreach (RawRow row in given.Rows)
        {
            string[]? before = merged.GetValueOrDefault(row.Key);
            merged[row.Key] = [.. shipped.Header.Select((column, i) => given.Header.Contains(column) ? row[column] : before?[i] ?? "")];
        }

        IEnumerable<string> lines = merged.Values.Prepend(shipped.Header).Select(cells => string.Join(',', cells.Select(Escape)));
        return File(CsvHelper.GetCfgPath(file), string.Join('\n', lines));
    }
}
