using System.Security.Cryptography;

namespace Orvix.Tools;

/// <summary>The files that a player keeps, with ways to take and compare their state.</summary>
internal static class StoredFiles
{
    public static string SlotPath(int index) => GameCore.I.Get<SaveDataManager>().GetSaveDataPath(index);

    public static string SettingsPath => GameCore.I.Get<GameSettingManager>().SettingPath;

    public static string AchievementsPath => AchievementManager.SavePath;

    public static string PlanFolder => GameCore.I.Get<IOManager>().GetBuildDataPath();

    /// <summary>Every slot and plan file, by path, with a hash of its content.</summary>
    public static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => path.EndsWith(".orvd", StringComparison.Ordinal) || path.EndsWith(IOManager.Extension, StringComparison.Ordinal))
            .ToDictionary(path => path, path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));

    /// <summary>The paths whose content differs between the two snapshots, or that only one of them has.</summary>
    public static IEnumerable<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Union(after.Keys).Where(path => before.GetValueOrDefault(path) != after.GetValueOrDefault(path));
}
