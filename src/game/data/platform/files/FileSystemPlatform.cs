namespace Orvix;

/// <summary>A platform whose files are those of an ordinary file system.</summary>
public abstract class FileSystemPlatform : PlatformComponent
{
    public override string GetPersistentDataPath() => App.PersistentPath;

    public override string GetDesiredLanguage() => App.SystemLanguage;

    public override bool ExistsDirectory(string directory) => Directory.Exists(directory);

    public override void CreateDirectory(string directory) => Directory.CreateDirectory(directory);

    public override void DeleteDirectory(string directory) => Directory.Delete(directory);

    public override IEnumerable<string> EnumeratorDirectories(string path, string searchPattern, bool allDirectory) =>
        Directory.EnumerateDirectories(path, searchPattern, Depth(allDirectory));

    public override IEnumerable<string> EnumeratorFiles(string path, string searchPattern, bool allDirectory) =>
        Directory.EnumerateFiles(path, searchPattern, Depth(allDirectory));

    public override bool ExistsFile(string path) => File.Exists(path);

    public override Stream OpenFile(string path) => File.OpenRead(path);

    public override void DeleteFile(string path) => File.Delete(path);

    public override void CopyFile(string srcPath, string destPath, bool overwrite) => File.Copy(srcPath, destPath, overwrite);

    public override void MoveFile(string srcPath, string destPath) => File.Move(srcPath, destPath);

    public override byte[] ReadFileAllBytes(string path) => File.ReadAllBytes(path);

    public override void WriteFileAllBytes(string path, byte[] fileBytes) => SafeFile.WriteAllBytes(path, fileBytes);

    private static SearchOption Depth(bool allDirectory) => allDirectory ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
}
