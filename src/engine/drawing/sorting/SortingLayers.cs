namespace Orvix.Engine;

/// <summary>The sorting layers of "Assets/Settings/SortingLayers.yaml", from the back to the front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private const string SettingsPath = "Assets/Settings/SortingLayers.yaml";

    private static List<string> s_Names = [Default];
    private static bool s_Declared;

    internal static int DefaultIndex { get; private set; }

    /// <summary>The layer's place from the back. Without the file, layers stack up in the order of their first use.</summary>
    public static int IndexOf(string name)
    {
        if (!s_Names.Contains(name))
        {
            if (s_Declared)
                Log.Error($"there is no sorting layer \"{name}\" in {SettingsPath}");
            s_Names.Add(name);
        }

        return s_Names.IndexOf(name);
    }

    internal static string NameOf(int index) => s_Names[index];

    internal static void Load()
    {
        DataNode? layers = DataFile.Read(SettingsPath)?.Require("layers");
        s_Declared = layers is not null;
        s_Names = layers is null ? [Default] : ValueReader.Read<List<string>>(layers);
        DefaultIndex = IndexOf(Default);
    }
}
