using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvix.Engine;

/// <summary>A small store of values by name, written to the data folder at quit.</summary>
public static class Preferences
{
    /// <summary>Far more than the few notes kept here fill; a longer file is not read, and is written anew at the quit.</summary>
    private const int MostBytes = 1 << 20;

    private static Dictionary<string, string> s_Values = [];
    private static bool s_Changed;

    private static string FilePath => Path.Combine(App.PersistentPath, "preferences.json");

    public static bool HasKey(string key) => s_Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => s_Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        s_Values[key] = value;
        s_Changed = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Save()
    {
        if (!s_Changed)
            return;

        try
        {
            PlainFiles.Replace(FilePath, JsonSerializer.SerializeToUtf8Bytes(s_Values, PreferencesJson.Default.DictionaryStringString));
            s_Changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot write {FilePath}: {exception.Message}");
        }
    }

    internal static void Load()
    {
        (s_Values, s_Changed) = ([], false);
        try
        {
            if (PlainFiles.Occupied(FilePath))
                s_Values = JsonSerializer.Deserialize(PlainFiles.ReadAll(FilePath, MostBytes), PreferencesJson.Default.DictionaryStringString) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"cannot read {FilePath}: {exception.Message}");
        }
    }
}

/// <summary>
/// The reader and writer of the preferences, written when the game is built: the first read of the start then makes none of
/// the code by which the reader finds its way through a type by reflection.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
