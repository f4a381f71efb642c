using System.Buffers;
using System.Text;

namespace Orvix;

/// <summary>Owns the folder of build-plan files; it never overwrites one, and no name leads out of it.</summary>
public class IOManager : Component
{
    public const string Extension = ".orvdb";

    private const string BuildPathPrefs = "BUILD_PATH_PREFS";

    // Those of the strictest system, since plan files are passed around.
    private static readonly SearchValues<char> s_ForbiddenInNames = SearchValues.Create("/\\:*?\"<>|");

    private static PlatformComponent Files => PlatformSystem.CurrentPlatform;

    public static bool IsValidName(string name) =>
        !string.IsNullOrEmpty(name) && !name.AsSpan().ContainsAny(s_ForbiddenInNames) && !name.Any(char.IsControl);

    public override void Init()
    {
        base.Init();
        try
        {
            MakeSureBuildDataDirectory();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A link or a file in its place is left alone; the plan screens then find no plans and say why when writing.
            Log.Warning($"cannot keep plans in {GetBuildDataPath()}: {e.Message}");
        }
    }

    public string GetBuildDataPath() => Path.Combine(Files.GetPersistentDataPath(), "BuildDatas");

    public string MakeSureBuildDataDirectory()
    {
        string folder = GetBuildDataPath();
        if (!Files.ExistsDirectory(folder))
            Files.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Stores the text under that name or, when it is taken, a numbered one; false for a name that no file can have, or
    /// when the plan folder cannot take it.
    /// </summary>
    public bool SaveBuildData(string fileName, string code, out string filePath)
    {
        filePath = null;
        try
        {
            filePath = IsValidName(fileName) ? FindFreePath(fileName) : null;
            if (filePath != null)
                Files.WriteFileAllBytes(filePath, Encoding.UTF8.GetBytes(code));
            return filePath != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot write the plan {fileName}: {e.Message}");
            filePath = null;
            return false;
        }
    }

    /// <summary>Renames a plan file; false, with nothing changed, when there is none or the new name is invalid or taken.</summary>
    public bool EditBuildName(string dataName, string newName)
    {
        if (!IsValidName(dataName) || !IsValidName(newName) || !Files.ExistsFile(PathOf(dataName)))
            return false;
        if (newName == dataName)
            return true;
        if (Files.ExistsFile(PathOf(newName)))
            return false;

        Files.MoveFile(PathOf(dataName), PathOf(newName));
        return true;
    }

    /// <summary>Copies the files that the player picks into the plan folder; false when none was picked.</summary>
    /// <exception cref="IOException">A picked file cannot be read, or is longer than a plan can be; nothing of it was copied.</exception>
    public bool ImportSelectedBuildFile()
    {
        string lastFolder = Preferences.GetString(BuildPathPrefs);
        // Until a first file has been picked, no folder is noted.
        string[] picked = SelectFile(lastFolder.Length > 0 && Files.ExistsDirectory(lastFolder) ? lastFolder : GetBuildDataPath(), false, [Extension[1..]]);
        if (picked.Length == 0)
            return false;

        Preferences.SetString(BuildPathPrefs, Path.GetDirectoryName(picked[0]));
        foreach (string path in picked)
            Files.CopyFile(path, FindFreePath(Path.GetFileNameWithoutExtension(path)), overwrite: false, BuildData.Data.MostFileBytes);
        return true;
    }

    /// <summary>The paths that the player picks; none, without asking, when the folder does not exist.</summary>
    public virtual string[] SelectFile(string directoryPath, bool multiselect, string[] filterExtensions) =>
        Files.ExistsDirectory(directoryPath) ? App.PickFiles(directoryPath, multiselect, "Build Files", filterExtensions) : [];

    /// <summary>This platform has no file browser, so it only says whether the folder exists.</summary>
    public bool OpenExplorerToAbsolute(string directoryPath) => Files.ExistsDirectory(directoryPath);

    private string PathOf(string name) => Path.Combine(MakeSureBuildDataDirectory(), name + Extension);

    private string FindFreePath(string name)
    {
        string path = PathOf(name);
        for (int number = 1; Files.ExistsFile(path); number++)
            path = PathOf($"{name}_{number}");
        return path;
    }
}
