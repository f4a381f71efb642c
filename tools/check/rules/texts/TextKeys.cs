/*
 * Gathers the wordings to be translated from two sources, the string literals in the code and the
 * UIAutoLocalizer components in the templates, and reports those without a key in the English Misc
 * table. The code is searched line by line with regular expressions rather than parsed, so a
 * literal counts by its look: it is followed by .Localize() or holds a Chinese character.
 */
using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>Every wording that the code or a template asks to have translated has its row.</summary>
internal sealed class TextKeys : Rule
{
    private const string Table = "Localize/en/Misc.csv";

    /// <summary>
    /// Group 1 is the wording without its quotes, group 2 the call after it. A backslash takes the
    /// next character along, so \" does not end the literal, and a quote right after $ does not
    /// start one.
    /// </summary>
    private static readonly Regex s_Literal = new(@"(?<!\$)""((?:[^""\\]|\\.)*)""(\.Localize\(\))?");
    private static readonly Regex s_Chinese = new(@"\p{IsCJKUnifiedIdeographs}");

    // Chinese that no player is shown in translation: comments, log lines, exceptions and the table reader's own words.
    private static readonly Regex s_NotAKey = new(@"^\s*//|\bLog\.|Exception\(|""否""|""暗金词条""");

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        HashSet<string> keys = content.Keys(Table);
        return from use in KeysInCode(content).Concat(KeysInTemplates(content))
               where !keys.Contains(use.Key)
               select $"{use.Place}: \"{use.Key}\" is not in {Table}";
    }

    /// <summary>
    /// One match of s_NotAKey drops the whole line with all its literals. The escapes \n and \"
    /// become the characters they stand for, because the keys are compared in that form. Index
    /// counts from 0, hence the 1 added for the reported line.
    /// </summary>
    private static IEnumerable<(string Place, string Key)> KeysInCode(CheckedContent content) =>
        from source in content.Code
        from line in source.Lines.Index()
        where !s_NotAKey.IsMatch(line.Item)
        from literal in s_Literal.Matches(line.Item)
        where literal.Groups[2].Success || s_Chinese.IsMatch(literal.Value)
        select ($"{source.Path}:{line.Index + 1}", literal.Groups[1].Value.Replace("\\n", "\n").Replace("\\\"", "\""));

    /// <summary>
    /// Inactive components are searched too, as a panel may start hidden. An empty key asks for no
    /// translation.
    /// </summary>
    private static IEnumerable<(string Place, string Key)> KeysInTemplates(CheckedContent content) =>
        from entry in content.Templates
        from localizer in entry.Template.Inert.GetAllInChildren<UIAutoLocalizer>(includeInactive: true)
        let key = localizer.Key
        where !string.IsNullOrEmpty(key)
        select (entry.Path, key);
}
