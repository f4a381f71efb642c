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

    public virtual void CopyFile(string srcPath, string destPath, bool overwrite) => throw NoFiles();

    /// <summary>The destination must not exist.</summary>
    public virtual void MoveFile(string srcPath, string destPath) => throw NoFiles();

    public virtual byte[] ReadFileAllBytes(string path) => throw NoFiles();

    /// <summary>Creates or replaces the file; a write that fails leaves the old one whole.</summary>
    public virtual void WriteFileAllBytes(string path, byte[] fileBytes) => throw NoFiles();

    private static PlatformNotSupportedException NoFiles() => new("not implemented");
}
