namespace Orvix;

/// <summary>A row of a text table: its texts by entry name.</summary>
public class CsvLocalize
{
    /// <summary>The folder of each language.</summary>
    public static readonly IReadOnlyDictionary<GameLanguage, string> LanguageDic = new Dictionary<GameLanguage, string>
    {
        [GameLanguage.Chinese_Simplified] = "zhs",
        [GameLanguage.Chinese_Traditional] = "zht",
        [GameLanguage.English] = "en",
        [GameLanguage.Germany] = "de",
        [GameLanguage.Japanese] = "jp",
        [GameLanguage.Russian] = "ru",
        [GameLanguage.Spanish] = "es",
        [GameLanguage.Portuguese] = "pt",
        [GameLanguage.French] = "fr",
        [GameLanguage.Korean] = "ko",
    };

    /// <summary>The language file that the row came from; null once the languages are merged.</summary>
    public string content_name;

    protected readonly Dictionary<string, string> DataDic = [];

    public Dictionary<string, string> Data => DataDic;

    /// <summary>The name under which a merged row keeps an entry of one language, such as "desc_en".</summary>
    public static string TransName(string name, GameLanguage lang) => name + "_" + LanguageDic[lang];

    public void AddContent(string k, string v) => DataDic.Add(k, v);

    // The text tables are read through generic code that the runtime compiles at the start, quickly and slowly; what is
    // done for every cell is done here instead, which is compiled ahead.

    /// <summary>Takes the cells of a line under the named columns of the header, the key's column aside.</summary>
    internal void AddContents(string[] header, string[] cells)
    {
        for (int i = 1; i < cells.Length; i++)
        {
            if (header[i].Length > 0)
                AddContent(header[i], cells[i]);
        }
    }

    /// <summary>Takes every entry of a row of one language under its name in that language.</summary>
    internal void AddContents(CsvLocalize row, GameLanguage language)
    {
        foreach ((string entry, string text) in row.DataDic)
            AddContent(TransName(entry, language), text);
    }
}
