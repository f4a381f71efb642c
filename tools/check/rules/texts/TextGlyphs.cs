namespace Orvix.Tools;

/// <summary>
/// Every character of every text, in every language, is in the fonts that ship with the game; one that is not would be
/// drawn from whatever the system has, or as a box. ./dev fonts cuts the fonts anew from the texts.
/// </summary>
internal sealed class TextGlyphs : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach ((GameLanguage language, string folder) in CsvLocalize.LanguageDic)
        {
            FontSet regular = FontSet.Get(null, bold: false, GameSettingManager.LanguageCode[language]);
            FontSet bold = FontSet.Get(null, bold: true, GameSettingManager.LanguageCode[language]);
            foreach (string file in CsvManager.Instance.TextFiles)
            {
                HashSet<int> reported = [];
                foreach (RawRow row in content.Table($"Localize/{folder}/{file}").Rows)
                {
                    foreach (int codePoint in row.Cells.Skip(1).SelectMany(ShownCharacters.Of))
                    {
                        if (!(regular.Ships(codePoint) && bold.Ships(codePoint)) && reported.Add(codePoint))
                            yield return row.Finding($"{row.Key} has {char.ConvertFromUtf32(codePoint)} (U+{codePoint:X4}), which the game's fonts lack");
                    }
                }
            }
        }
    }
}
