namespace Orvix;

/// <summary>A text row with a key, which picks the language at the moment a text is asked for.</summary>
public abstract class CsvLocalize<T> : CsvLocalize
{
    public T id;

    /// <summary>Turns the first cell of a line into its key.</summary>
    public abstract T Key(string cell);

    public string GetContent(string name) => GetContent(name, GameSetting.instance.GameLanguage);

    public string GetContent(string name, GameLanguage lang)
    {
        if (DataDic.TryGetValue(TransName(name, lang), out string text))
            return KeyNames.Fill(text, lang);

        Log.Error($"cannot find content {name} in {content_name} id:{id}");
        return "";
    }
}
