namespace Orvix;

/// <summary>A platform whose files are those of an ordinary file system.</summary>
public abstract class FileSystemPlatform : PlatformComponent
{
    public override string GetPersistentDataPath() => App.PersistentPath;

    public override string GetDesiredLanguage() => App.SystemLanguage;

    /// <summary>Inside the data folder only a real folder; a link to one is not.</summary>
    public override bool ExistsDirectory(string directory) => PlainFiles.IsFolder(directory);

    public override void CreateDirectory(string directory) => PlainFiles.MakeFolder(directory);

    public override void DeleteDirectory(string directory)
    {
        PlainFiles.CheckFolder(directory);
        Directory.Delete(directory);
    }

    /// <summary>The real folders only, without entering a linked one.</summary>
    public override IEnumerable<string> EnumeratorDirectories(string path, string searchPattern, bool allDirectory) =>
        Directory.EnumerateDirectories(path, searchPattern, Walk(path, allDirectory));

    /// <summary>The regular files only, without entering a linked folder.</summary>
    public override IEnumerable<string> EnumeratorFiles(string path, string searchPattern, bool allDirectory) =>
        Directory.EnumerateFiles(path, searchPattern, Walk(path, allDirectory)).Where(file => PlainFiles.KindOf(file) == EntryKind.File);

    /// <summary>Whether anything lies at the name: a link, a pipe or a folder where a file should be is then refused when read.</summary>
    public override bool ExistsFile(string path) => PlainFiles.Occupied(path);

    /// <summary>Reads only as far as the caller does: a shared file may claim far more than it is worth reading.</summary>
    public override Stream OpenFile(string path) => PlainFiles.OpenRead(path);

    /// <summary>Removes the name itself, never what a link at it names.</summary>
    public override void DeleteFile(string path)
    {
        PlainFiles.CheckFolders(path);
        if (PlainFiles.KindOf(path) == EntryKind.Folder)
            throw new IOException($"{path} is a folder, not a file");
        File.Delete(path);
    }

    /// <summary>The copy is a new file, made whole beside its place.</summary>
    public override void CopyFile(string srcPath, string destPath, bool overwrite, int most)
    {
        if (!overwrite && PlainFiles.Occupied(destPath))
            throw new IOException($"{destPath} already exists");
        SafeFile.WriteAllBytes(destPath, PlainFiles.ReadAll(srcPath, most));
    }

    public override void MoveFile(string srcPath, string destPath)
    {
        PlainFiles.CheckFolders(srcPath);
        PlainFiles.CheckFolders(destPath);
        if (PlainFiles.Occupied(destPath))
            throw new IOException($"{destPath} already exists");
        File.Move(srcPath, destPath);
    }

    public override byte[] ReadFileAllBytes(string path, int most) => PlainFiles.ReadAll(path, most);

    public override void WriteFileAllBytes(string path, byte[] fileBytes) => SafeFile.WriteAllBytes(path, fileBytes);

    /// <summary>The walk of the plain listing, except that it passes by links.</summary>
    private static EnumerationOptions Walk(string path, bool allDirectory)
    {
        PlainFiles.CheckFolder(path);
        FileCalls.Enter("list", path);
        return new EnumerationOptions
        {
            MatchType = MatchType.Win32,
            RecurseSubdirectories = allDirectory,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = false,
        };
    }
}
