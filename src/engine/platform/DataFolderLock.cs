using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"The game is already running on the data folder {folder}, so this copy quits without touching it.")
{
    public string Folder { get; } = folder;
}

/// <summary>
/// Holds the data folder for one process, so that two copies of the game never write the same files. The lock is the
/// system's own on the folder itself: no file is made for it, and it goes with the process however that ends.
/// Hosts of one process share it.
/// </summary>
public static partial class DataFolderLock
{
    private const int ReadOnly = 0;
    private const int SetDescriptorFlags = 2;
    private const int CloseOnExec = 1;
    private const int Exclusive = 2;
    private const int NoWait = 4;

    private static readonly Dictionary<string, (IDisposable Hold, int Users)> s_Held = [];

    /// <summary>Makes the folder when it is missing and holds it until the lease is disposed.</summary>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <remarks>A folder that cannot be made or opened is not held: nothing can be written there either.</remarks>
    public static IDisposable Take(string folder)
    {
        string key = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        lock (s_Held)
        {
            if (s_Held.TryGetValue(key, out var held))
            {
                s_Held[key] = (held.Hold, held.Users + 1);
                return new Lease(key);
            }

            IDisposable hold;
            try
            {
                Directory.CreateDirectory(key);
                hold = Hold(key);
            }
            catch (Exception e) when (e is IOException and not DataFolderInUseException or UnauthorizedAccessException)
            {
                return new Lease(null);
            }

            s_Held[key] = (hold, 1);
            return new Lease(key);
        }
    }

    /// <summary>Holds the folder apart from the shared holds, as another process would.</summary>
    internal static IDisposable Hold(string folder)
    {
        if (OperatingSystem.IsWindows())
            return HoldWithFile(folder);

        int handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"cannot open {folder} (error {Marshal.GetLastPInvokeError()})");

        // A program that the game starts, such as a browser, must not carry the lock on past it.
        _ = SetFlags(handle, SetDescriptorFlags, CloseOnExec);
        if (Flock(handle, Exclusive | NoWait) != 0)
        {
            _ = Close(handle);
            throw new DataFolderInUseException(folder);
        }

        return new Descriptor(handle);
    }

    // Windows cannot lock a folder; a file that no other process may open stands in for it.
    private static FileStream HoldWithFile(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new DataFolderInUseException(folder);
        }
    }

    private static void Release(string key)
    {
        lock (s_Held)
        {
            (IDisposable hold, int users) = s_Held[key];
            if (users > 1)
            {
                s_Held[key] = (hold, users - 1);
                return;
            }

            s_Held.Remove(key);
            hold.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int SetFlags(int handle, int command, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int handle, int operation);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int handle);

    private sealed class Descriptor(int handle) : IDisposable
    {
        public void Dispose() => _ = Close(handle);
    }

    private sealed class Lease(string? key) : IDisposable
    {
        private bool m_Done;

        public void Dispose()
        {
            if (m_Done || key == null)
                return;

            m_Done = true;
            Release(key);
        }
    }
}
