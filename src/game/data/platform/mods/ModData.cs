using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvix.Mod;

/// <summary>The base of the records that mods are made of, each kept as one JSON file.</summary>
public abstract class ModData
{
    public const string DirName = "Mods";
    public const string LanguageFileName = "language";
    public const string FileSuffix = "qmf";
    public const string ProjectSuffix = "qmp";

    // Translators edit these files by hand, so their texts stay readable.
    private static readonly JsonSerializerOptions s_Json = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    protected static string FileIn(string folder, string suffix) => $"{folder}/{LanguageFileName}.{suffix}";

    protected static T ReadJson<T>(string path) where T : ModData =>
        PlatformSystem.CurrentPlatform.ExistsFile(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), s_Json) : null;

    protected static void WriteJson<T>(string folder, string suffix, T record) where T : ModData
    {
        Directory.CreateDirectory(folder);
        SafeFile.WriteAllBytes(FileIn(folder, suffix), JsonSerializer.SerializeToUtf8Bytes(record, s_Json));
    }

    /// <summary>The folder of that name directly inside another.</summary>
    protected static string Subfolder(string parent, string name) => IOManager.IsValidName(name) && name is not ("." or "..")
        ? $"{parent}/{name}"
        : throw new ArgumentException($"\"{name}\" cannot name a mod.", nameof(name));
}
