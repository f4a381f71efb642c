using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>The game cannot take the data folder, and quits before it writes anything; the message says why, to the player.</summary>
public abstract class DataFolderRefusedException(string folder, string message) : IOException(message)
{
    public string Folder { get; } = folder;
}

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : DataFolderRefusedException(folder, $"The game is already running on the data folder {folder}, so this copy quits without touching it.");

/// <summary>The data folder cannot be made, or cannot be opened to be held.</summary>
public sealed class DataFolderUnusableException(string folder)
    : DataFolderRefusedException(folder, $"The game cannot use {folder} as its data folder, since it cannot make that folder or open it, so it quits without touching it.");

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
    /// <exception cref="DataFolderUnusableException">
    /// It cannot be made, or cannot be opened to hold it: a game that went on without the hold could write the same files
    /// as another copy.
    /// </exception>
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
            catch (Exception e) when (e is IOException and not DataFolderRefusedException or UnauthorizedAccessException)
            {
                throw new DataFolderUnusableException(key);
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

        // A folder that may be written but not read, as by the mode 0333, cannot be opened this way, and is not used.
        FileCalls.Enter("open", folder);
        int handle = FileCalls.Open(folder, ReadOnly, 0);
        if (handle < 0)
            throw new FileCallException("open", folder, FileCalls.LastError);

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
        catch (IOException e) when (e is not FileCallException)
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
