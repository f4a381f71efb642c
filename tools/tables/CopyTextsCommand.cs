/*
 * Rebuilds each chosen language's text tables along the lines of the English ones. Run settles the
 * languages, then for each table indexes the language's rows by key with OwnRows and walks the
 * English file, where KeyOf decides which line can be matched. A matched line is replaced by the
 * language's own, and the rest stay English.
 */
namespace Orvix.Tools;

/// <summary>Gives languages the English texts of the rows that they have not translated yet, to stand in meanwhile.</summary>
internal sealed class CopyTextsCommand : Command
{
    private const string English = "en";
    public override string Name => "copy-texts";

    public override string Usage => "[LANGUAGE...]";

    public override string Summary =>
        "Gives the text tables of the languages (all but en and zhs by default) the English rows that they lack, keeping their own, in the English order.";

    public override bool Run(Arguments arguments)
    {
        string[] others = [.. CsvLocalize.LanguageDic.Values.Except([English])];
        string[] chosen = arguments.Rest() is { Count: > 0 } named ? [.. named] : [.. others.Except(["zhs"])];
        // Checked before anything is written, so one bad name leaves the tables untouched. English
        // is refused too, as it is the source.
        if (chosen.Except(others).FirstOrDefault() is string unknown)
            throw new UsageException($"{unknown} is not one of {string.Join(", ", others)}");

        string root = CsvHelper.ConfigPath + "Localize";
        string[] tables = Directory.GetFiles(Path.Combine(root, English));
        int added = 0;
        foreach (string language in chosen)
        {
            string folder = Directory.CreateDirectory(Path.Combine(root, language)).FullName;
            foreach (string table in tables)
            {
                string target = Path.Combine(folder, Path.GetFileName(table));
                // Read in full before the same file is overwritten below; a missing table gives no
                // rows, so the English is copied whole.
                Dictionary<string, string> own = File.Exists(target) ? OwnRows(File.ReadAllBytes(target)) : [];
                var lines = new List<string>();
                foreach (string line in File.ReadAllLines(table))
                {
                    string? key = KeyOf(line);
                    if (key != null && own.TryGetValue(key, out string? translated))
                    {
                        lines.Add(translated);
                    }
                    else
                    {
                        lines.Add(line);
                        // Counts only rows added to a table that had some: with 7 of 10 English
                        // keys present it adds 3, but a new table adds 0.
                        added += key != null && own.Count > 0 ? 1 : 0;
                    }
                }

                File.WriteAllLines(target, lines);
            }
        }

        Console.WriteLine($"brought {tables.Length} text tables of {string.Join(", ", chosen)} up to the English ({added} rows added)");
        return true;
    }

    // The header row counts as a row here, so a language keeps its own spelling of it; rows that the English no longer
    // has are dropped.
    private static Dictionary<string, string> OwnRows(byte[] bytes)
    {
        var rows = new Dictionary<string, string>();
        // When a key occurs twice, the first row wins.
        foreach (CsvLine line in CsvLine.ReadAll(bytes))
            rows.TryAdd(line.Key, line.Text);
        return rows;
    }

    /// <summary>
    /// Null marks a line without a key, blank or starting with #, which is taken from the English
    /// and never counted.
    /// </summary>
    private static string? KeyOf(string line)
    {
        string? key = CsvLine.Split(line).FirstOrDefault();
        return string.IsNullOrEmpty(key) || key.StartsWith('#') ? null : key;
    }
}
