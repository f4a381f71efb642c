namespace Orvix.Tools;

/// <summary>
/// Every language has exactly the columns and rows of the English, each once; there is no falling back at run time.
/// </summary>
internal sealed class TextLanguages : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from file in CsvManager.Instance.TextFiles
        from language in CsvLocalize.LanguageDic.Values
        from finding in Compare(content.Table($"Localize/en/{file}"), content.Table($"Localize/{language}/{file}"))
        select finding;

    private static IEnumerable<string> Compare(RawTable english, RawTable table)
    {
        if (!table.Header.SequenceEqual(english.Header))
            yield return $"{table.Path}: its header differs from the English";

        HashSet<string> expected = [.. english.Rows.Select(row => row.Key)];
        var seen = new HashSet<string>();
        foreach (RawRow row in table.Rows)
        {
            if (!seen.Add(row.Key))
                yield return row.Finding($"{row.Key} is there twice");
            if (!expected.Contains(row.Key))
                yield return row.Finding($"{row.Key} has no English row");
            if (row.Cells.Length != table.Header.Length)
                yield return row.Finding($"{row.Cells.Length} cells under a header of {table.Header.Length}");
        }

        foreach (string key in expected.Except(seen))
            yield return $"{table.Path}: {key} is missing";
    }
}
