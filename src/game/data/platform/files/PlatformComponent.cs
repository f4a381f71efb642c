namespace Orvix;

/// <summary>A platform's files and folders; one that has none refuses every operation.</summary>
public abstract class PlatformComponent : Behaviour
{
    public abstract string GetPersistentDataPath();

    public abstract string GetDesiredLanguage();

    public virtual bool ExistsDirectory(string directory) => throw NoFiles();

    public virtual void CreateDirectory(string directory) => throw NoFiles();

    public virtual void DeleteDirectory(string directory) => throw NoFiles();

    public virtual IEnumerable<string> EnumeratorDirectories(string path, string searchPattern, bool allDirectory) => throw NoFiles();

    public virtual IEnumerable<string> EnumeratorFiles(string path, string searchPattern, bool allDirectory) => throw NoFiles();

    public virtual bool ExistsFile(string path) => throw NoFiles();

    public virtual Stream OpenFile(string path) => throw NoFiles();

    public virtual void DeleteFile(string path) => throw NoFiles();

    /// <summary>Copies a file of at most <paramref name="most"/> bytes; a longer one is refused before anything is written.</summary>
    public virtual void CopyFile(string srcPath, string destPath, bool overwrite, int most) => throw NoFiles();

    /// <summary>The destination must not exist.</summary>
    public virtual void MoveFile(string srcPath, string destPath) => throw NoFiles();

    /// <summary>The bytes of a file of at most <paramref name="most"/> bytes; a longer one is refused by its length, unread.</summary>
    /// <exception cref="OversizedFileException">The file is longer.</exception>
    public virtual byte[] ReadFileAllBytes(string path, int most) => throw NoFiles();

    /// <summary>Creates or replaces the file; a write that fails leaves the old one whole.</summary>
    public virtual void WriteFileAllBytes(string path, byte[] fileBytes) => throw NoFiles();

    private static PlatformNotSupportedException NoFiles() => new("not implemented");
}
