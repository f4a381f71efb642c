using System.Security.Cryptography;
using System.Text;

namespace Orvix.Mod;

/// <summary>A translation in the making, started from one of the shipped languages, which is named by its folder.</summary>
public class LanguageModProject : ModData
{
    public string Name { get; set; }

    public string Language { get; set; }

    public string BaseLanguage { get; set; }

    public Dictionary<long, LanguageEntry> LanguageEntryDic { get; set; } = [];

    /// <summary>The project's folder.</summary>
    public string SavePath { get; set; }

    public static LanguageModProject CreateNewLanguageModProject(string name, string lang, string baseOn, string path)
    {
        var project = new LanguageModProject { Name = name, Language = lang, BaseLanguage = baseOn, SavePath = Subfolder(path, name) };
        project.LoadBaseOn(baseOn);
        project.SaveProject();
        return project;
    }

    /// <summary>The project in that folder, refreshed from its base language; null when there is none.</summary>
    public static LanguageModProject LoadExitedLanguageModProject(string path)
    {
        LanguageModProject project = ReadJson<LanguageModProject>(FileIn(path, ProjectSuffix));
        project?.UpdateBaseOn(project.BaseLanguage);
        project?.SavePath = path;
        return project;
    }

    /// <summary>The id of the interface text with that key.</summary>
    public static long EntryIDOf(string key) => BitConverter.ToInt64(MD5.HashData(Encoding.UTF8.GetBytes(key)));

    public void LoadBaseOn(string baseLanguage)
    {
        foreach (LanguageEntry entry in ReadBaseEntries(baseLanguage))
            LanguageEntryDic[entry.EntryID] = entry;
    }

    /// <summary>Keeps what has been translated, marked for another look, and renews everything else.</summary>
    public void UpdateBaseOn(string baseLanguage)
    {
        foreach (LanguageEntry entry in ReadBaseEntries(baseLanguage))
        {
            if (LanguageEntryDic.TryGetValue(entry.EntryID, out LanguageEntry held) && held.LocalizedString != held.OriginalString)
                held.OriginalChanged = true;
            else
                LanguageEntryDic[entry.EntryID] = entry;
        }
    }

    public void SaveProject() => WriteJson(SavePath, ProjectSuffix, this);

    public LanguageMod GenerateLanguageModData(ModMetaData metadata) => new()
    {
        MetaData = metadata,
        Language = Language,
        BaseLanguage = BaseLanguage,
        Content = LanguageEntryDic.ToDictionary(pair => pair.Key, pair => pair.Value.LocalizedString),
    };

    /// <summary>Writes the mod into a folder of its name inside that one, which must exist.</summary>
    public void ExportModData(ModMetaData metadata, string path)
    {
        if (!Directory.Exists(path))
            return;

        metadata.ReleaseDateTime = Sources.Now;
        WriteJson(Subfolder(path, metadata.Name), FileSuffix, GenerateLanguageModData(metadata));
    }

    private static IEnumerable<LanguageEntry> ReadBaseEntries(string baseLanguage)
    {
        var texts = CsvHelper.ReadCsvLocalize<string, CsvLocalizeString>(baseLanguage + "/Misc.csv");
        foreach ((string key, CsvLocalizeString row) in texts)
        {
            string text = row.Data["content"];
            yield return new LanguageEntry { EntryID = EntryIDOf(key), OriginalString = text, LocalizedString = text };
        }
    }
}
