using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Writes a folder's entries to the disk, so that a file just renamed into it outlives a power loss.</summary>
public static partial class FolderSync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;

    /// <summary>
    /// Syncs the folder that holds <paramref name="path"/>. Windows journals a rename on its own, and some file systems
    /// cannot sync a folder (they answer EINVAL): both are taken as done. Any other failure throws.
    /// </summary>
    public static void SyncFolderOf(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        int handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Could not open the folder {folder} to sync it (error {Marshal.GetLastPInvokeError()}).");

        try
        {
            if (Fsync(handle) != 0 && Marshal.GetLastPInvokeError() is int error && error != InvalidArgument)
                throw new IOException($"Could not sync the folder {folder} (error {error}).");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);
}
