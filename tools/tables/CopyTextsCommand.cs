namespace Orvix.Tools;

/// <summary>Gives languages the English texts, to stand in until they are translated.</summary>
internal sealed class CopyTextsCommand : Command
{
    private const string English = "en";
    private const string LanguageNameKey = "语言名";

    public override string Name => "copy-texts";

    public override string Usage => "[LANGUAGE...]";

    public override string Summary => "Overwrites the text tables of the languages (all but en and zhs by default) with the English.";

    public override bool Run(Arguments arguments)
    {
        string[] others = [.. CsvLocalize.LanguageDic.Values.Except([English])];
        string[] chosen = arguments.Rest() is { Count: > 0 } named ? [.. named] : [.. others.Except(["zhs"])];
        if (chosen.Except(others).FirstOrDefault() is string unknown)
            throw new UsageException($"{unknown} is not one of {string.Join(", ", others)}");

        string root = CsvHelper.ConfigPath + "Localize";
        string[] tables = Directory.GetFiles(Path.Combine(root, English));
        foreach (string language in chosen)
        {
            string folder = Directory.CreateDirectory(Path.Combine(root, language)).FullName;
            foreach (string table in tables)
            {
                string target = Path.Combine(folder, Path.GetFileName(table));
                string? ownName = File.Exists(target) ? File.ReadLines(target).FirstOrDefault(IsLanguageName) : null;
                File.Copy(table, target, overwrite: true);
                if (ownName != null)
                    File.WriteAllLines(target, File.ReadAllLines(target).Select(line => IsLanguageName(line) ? ownName : line));
            }
        }

        Console.WriteLine($"copied {tables.Length} text tables into {string.Join(", ", chosen)}");
        return true;
    }

    // Each language keeps the name that it gives itself in the chooser.
    private static bool IsLanguageName(string line) => line.StartsWith(LanguageNameKey + ",", StringComparison.Ordinal);
}
