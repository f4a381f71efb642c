using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>A call to the system's files that failed, with the error that the system gave.</summary>
public class FileCallException(string call, string path, int error)
    : IOException($"{call} of {path} failed with error {error} ({FileCalls.NameOf(error)})")
{
    public string Call => call;

    public int Error => error;

    /// <summary>The disk or the user's share of it is full.</summary>
    public bool NoSpace => error is FileCalls.NoSpace or FileCalls.OverQuota;

    /// <summary>The folder may not be written into: the disk is read-only, or the user lacks the right.</summary>
    public bool Refused => error is FileCalls.ReadOnlyDisk or FileCalls.Denied or FileCalls.NotPermitted;
}

/// <summary>
/// The file was renamed into place, but its folder did not reach the disk: the new bytes are there to read, and a power
/// loss may still take them, and the old ones with them.
/// </summary>
public sealed class FolderNotSyncedException(string path, int error) : FileCallException("the folder sync", path, error);

/// <summary>
/// The system's calls that every write of a stored file is made of, each given a number in the order of the run, so that
/// a test can fail any one of them as a failing disk would, or stop the game there as a power cut would.
/// </summary>
public static partial class FileCalls
{
    public const int NotFound = 2;
    public const int InputOutput = 5;
    public const int Denied = 13;
    public const int NotPermitted = 1;
    public const int NotAFolder = 20;
    public const int InvalidArgument = 22;
    public const int NoSpace = 28;
    public const int ReadOnlyDisk = 30;
    public const int OverQuota = 122;

    private static Func<FileCall, int>? s_Fault;
    private static int s_Count;

    /// <summary>How many calls were made so far in this process.</summary>
    public static int Count => s_Count;

    public static string NameOf(int error) => error switch
    {
        NotFound => "no such file",
        InputOutput => "input or output error",
        Denied or NotPermitted => "not permitted",
        NoSpace => "no space left on the device",
        ReadOnlyDisk => "read-only file system",
        OverQuota => "disk quota exceeded",
        _ => "system error",
    };

    /// <summary>
    /// Until disposed, asks <paramref name="fault"/> before each call; an answer other than 0 fails the call with that
    /// error before the system sees it. The fault may also throw, which stops the write there, as a kill would.
    /// </summary>
    public static IDisposable Inject(Func<FileCall, int> fault)
    {
        s_Fault = fault;
        return new Restore();
    }

    /// <summary>Counts the call and fails it when a fault is injected there.</summary>
    public static void Enter(string call, string path)
    {
        int error = Ask(call, path);
        if (error != 0)
            throw new FileCallException(call, path, error);
    }

    /// <summary>Counts the call and gives the error injected there, or 0.</summary>
    internal static int Ask(string call, string path)
    {
        int number = Interlocked.Increment(ref s_Count);
        return s_Fault?.Invoke(new FileCall(number, call, path)) ?? 0;
    }

    internal static int LastError => Marshal.GetLastPInvokeError();

    /// <summary>Writes every byte, however many calls it takes.</summary>
    internal static void WriteAll(int handle, ReadOnlySpan<byte> bytes, string path)
    {
        do
        {
            Enter("write", path);
            nint written = Write(handle, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (written < 0)
                throw new FileCallException("write", path, LastError);
            if (written == 0 && bytes.Length > 0)
                throw new FileCallException("write", path, NoSpace);
            bytes = bytes[(int)written..];
        }
        while (bytes.Length > 0);
    }

    /// <summary>Sends the file's bytes to the disk, and fails when the disk says that it did not keep them.</summary>
    internal static void Sync(int handle, string path)
    {
        Enter("fsync", path);
        if (Fsync(handle) != 0)
            throw new FileCallException("fsync", path, LastError);
    }

    /// <returns>0, or the error with which the close failed; the handle is gone either way.</returns>
    internal static int CloseHandle(int handle, string path)
    {
        int error = Ask("close", path);
        int closed = Close(handle);
        return error != 0 ? error : closed != 0 ? LastError : 0;
    }

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int handle, ref byte bytes, nint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    internal static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    internal static partial int Close(int handle);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "openat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int OpenAt(int folder, string name, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "renameat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int RenameAt(int fromFolder, string from, int toFolder, string to);

    [LibraryImport("libc", EntryPoint = "unlinkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int UnlinkAt(int folder, string name, int flags);

    // Its record has the same layout on every processor, unlike that of stat.
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int Statx(int folder, string path, int flags, uint mask, ref byte status);

    private sealed class Restore : IDisposable
    {
        public void Dispose() => s_Fault = null;
    }
}

/// <summary>One call to the system's files: its number in the run, what it does, and the file that it is made for.</summary>
public readonly record struct FileCall(int Number, string Name, string Path);
