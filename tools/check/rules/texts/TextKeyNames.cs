namespace Orvix.Tools;

/// <summary>Every key that a text names is a key of the keyboard; a misspelt one would be shown as it is written.</summary>
internal sealed class TextKeyNames : Rule
{
    private const string English = "en";

    public override bool NeedsServices => false;

    // The other languages have the markup of the English, which another rule sees to.
    public override IEnumerable<string> Findings(CheckedContent content) =>
        from file in CsvManager.Instance.TextFiles
        let table = content.Table($"Localize/{English}/{file}")
        from row in table.Rows
        from column in table.Header.Skip(1)
        from name in KeyNames.NamedIn(row[column])
        where KeyNames.Find(name) is null
        select row.Finding($"{row.Key} {column} names the key \"{name}\", which no keyboard has");
}
