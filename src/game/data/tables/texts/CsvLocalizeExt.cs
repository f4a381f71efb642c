namespace Orvix;

/// <summary>Translates the texts that code refers to by their Chinese wording.</summary>
public static class CsvLocalizeExt
{
    internal const string MissingPrefix = "missing localize ";

    /// <summary>The text in the player's language, or the wording itself when it has no row.</summary>
    public static string Localize(this string name)
    {
        if (CsvManager.Instance.GetLocalizeMisc(name) is { } row)
            return row.GetContent("content");

        Log.Info(MissingPrefix + name);
        return name ?? "";
    }
}
