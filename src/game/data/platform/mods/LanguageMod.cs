namespace Orvix.Mod;

/// <summary>A finished translation: replacement texts by entry id.</summary>
public class LanguageMod : ModData
{
    public ModMetaData MetaData { get; set; }

    public string Language { get; set; } = "";

    public string BaseLanguage { get; set; }

    public Dictionary<long, string> Content { get; set; } = [];

    /// <summary>The mod of that name below the working folder, or null.</summary>
    public static LanguageMod LoadLanguageMod(string name) => ReadJson<LanguageMod>(FileIn(Subfolder(DirName, name), FileSuffix));
}
