using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>
/// Every language has exactly the columns and rows of the English, each once; there is no falling back at run time.
/// Each text keeps the placeholders, tags and line breaks of its English, and no phrase is still the English itself.
/// </summary>
internal sealed class TextLanguages : Rule
{
    private const string English = "en";

    // What the game fills in or reads as markup: {0} and {v1:100f}, [value0] and [+value1], %s, <color=#8ff0c8> and
    // </b>, and a line break (written \n in the file).
    private static readonly Regex s_Markup = new(@"\{[^{}]*\}|\[[^\[\]]*\]|%[0-9.]*[sdf]|<[^<>]*>|\n");

    // Words of two letters or more outside the markup and the names. A single word such as "Menu" or "Genes" may well be
    // the same in another language; two are a phrase that a translator writes anew.
    private static readonly Regex s_Word = new(@"\p{L}{2,}");

    // The world's proper names are written alike in every language that uses Latin letters.
    private static readonly Regex s_Name = new(@"\b(Orvix|Seven|Mote|Ilse|Varn|Oduya)\b");

    // Columns that name pictures and animations, not texts.
    public static readonly HashSet<string> NotText = ["id", "res", "ani", "image", "ani_keyboard", "ani_gamepad"];

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from file in CsvManager.Instance.TextFiles
        from language in CsvLocalize.LanguageDic.Values
        where language != English
        from finding in Compare(content.Table($"Localize/{English}/{file}"), content.Table($"Localize/{language}/{file}"))
        select finding;

    /// <summary>The placeholders, tags and line breaks of a text, in order.</summary>
    public static IEnumerable<string> Markup(string text) => s_Markup.Matches(text).Select(match => match.Value);

    /// <summary>Whether a text has anything to translate once its markup and proper names are left out.</summary>
    public static bool HasWords(string text) => s_Word.Count(s_Name.Replace(s_Markup.Replace(text, " "), " ")) >= 2;

    private static IEnumerable<string> Compare(RawTable english, RawTable table)
    {
        if (!table.Header.SequenceEqual(english.Header))
            yield return $"{table.Path}: its header differs from the English";

        Dictionary<string, RawRow> expected = english.Rows.DistinctBy(row => row.Key).ToDictionary(row => row.Key);
        var seen = new HashSet<string>();
        foreach (RawRow row in table.Rows)
        {
            if (!seen.Add(row.Key))
                yield return row.Finding($"{row.Key} is there twice");
            if (row.Cells.Length != table.Header.Length)
                yield return row.Finding($"{row.Cells.Length} cells under a header of {table.Header.Length}");
            if (!expected.TryGetValue(row.Key, out RawRow? source))
                yield return row.Finding($"{row.Key} has no English row");
            else
                foreach (string finding in CompareTexts(source, row))
                    yield return finding;
        }

        foreach (string key in expected.Keys.Except(seen))
            yield return $"{table.Path}: {key} is missing";
    }

    private static IEnumerable<string> CompareTexts(RawRow english, RawRow row)
    {
        string[] columns = [.. english.Table.Header.Skip(1).Where(column => !NotText.Contains(column))];
        foreach (string column in columns)
        {
            string[] wanted = [.. Markup(english[column]).Order(StringComparer.Ordinal)];
            string[] found = [.. Markup(row[column]).Order(StringComparer.Ordinal)];
            if (!found.SequenceEqual(wanted))
                yield return row.Finding($"{row.Key} {column} has {Listed(found)} where the English has {Listed(wanted)}");
            else if (row[column] == english[column] && HasWords(english[column]))
                yield return row.Finding($"{row.Key} {column} is still the English");
        }
    }

    private static string Listed(string[] markup) => markup.Length == 0 ? "none" : string.Join(" ", markup).Replace("\n", "\\n");
}
