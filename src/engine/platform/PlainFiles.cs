using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Orvix.Engine;

/// <summary>What lies at a name, seen without following a link.</summary>
public enum EntryKind
{
    None,
    File,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device.</summary>
    Other,
}

/// <summary>A stored file longer than any that the game writes, refused before it is read.</summary>
public sealed class OversizedFileException(string path, long length, long most)
    : IOException($"{path} holds {length} bytes, more than the {most} that such a file can");

/// <summary>
/// The player's files as the game may touch them: only regular files are read, a write never opens a name that exists or
/// follows a link, and no folder below the data folder may be a link.
/// </summary>
public static partial class PlainFiles
{
    private const int AtFolderOfCaller = -100;
    private const int NoFollow = 0x100;
    private const uint TypeOnly = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int DraftBytes = 8;
    private const int NewFileOnly = 0x1 | 0x40 | 0x80 | 0x20000 | 0x80000;
    private const int DraftMode = 0x1B6;

    private static readonly HashSet<string> s_Swept = [];
    private static bool s_NoStatx;

    public static EntryKind KindOf(string path)
    {
        // A closing separator would make the system follow a link to a folder.
        path = Path.TrimEndingDirectorySeparator(path);
        if (OperatingSystem.IsLinux() && !s_NoStatx)
        {
            try
            {
                return LinuxKindOf(path);
            }
            catch (EntryPointNotFoundException)
            {
                // A system library older than the call: links and folders are still told apart below.
                s_NoStatx = true;
            }
        }

        var entry = new FileInfo(path);
        return entry.LinkTarget != null ? EntryKind.Link
            : Directory.Exists(path) ? EntryKind.Folder
            : entry.Exists ? EntryKind.File
            : EntryKind.None;
    }

    /// <summary>Whether anything at all lies at that name, a dangling link included.</summary>
    public static bool Occupied(string path) => KindOf(path) != EntryKind.None;

    /// <summary>
    /// The whole of a regular file of at most <paramref name="most"/> bytes; anything else at the name is refused, and the
    /// read never waits on a writer. A longer file is refused by its length alone, before a byte of it is read, so that
    /// one that claims gigabytes, as a sparse file can at no cost, holds nothing up.
    /// </summary>
    /// <exception cref="OversizedFileException">The file is longer than that.</exception>
    /// <exception cref="IOException">The name holds no regular file, a folder on its way is a link, or the file grew while it was read.</exception>
    public static byte[] ReadAll(string path, int most)
    {
        using Stream stream = OpenRead(path);
        long length = stream.Length;
        if (length > most)
            throw new OversizedFileException(path, length, most);

        byte[] bytes = new byte[length];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read == bytes.Length && stream.ReadByte() >= 0)
            throw new IOException($"{path} grew while it was read");
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>
    /// A regular file to read from, refused as <see cref="ReadAll"/> refuses, so that a reader with a bound of its own
    /// stops there instead of taking in the whole of a file that claims gigabytes.
    /// </summary>
    /// <exception cref="IOException">The name holds no regular file, or a folder on its way is a link.</exception>
    public static Stream OpenRead(string path)
    {
        string? file = RegularFile(path);
        FileCalls.Enter("read", path);
        return file != null ? File.OpenRead(file) : Stream.Null;
    }

    /// <summary>
    /// Replaces a file so that a crash, a power loss or a failing disk leaves either the old content or the new, never a
    /// mix: the new bytes go to a file made new under a name that nobody can foresee, beside the old one in the folder as
    /// the game opened it, and reach the disk; only then are they renamed over the old name, which replaces whatever lay
    /// there (a link itself, not what it names), and the folder reaches the disk too. Every call is checked: when the disk
    /// does not confirm the draft, the draft goes and the old file stands.
    /// </summary>
    /// <exception cref="FileCallException">A call failed; the old file is as it was.</exception>
    /// <exception cref="FolderNotSyncedException">The new file is in place, but its folder did not reach the disk.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        CheckFolders(path);
        SweepDrafts(path);
        if (OperatingSystem.IsLinux())
            LinuxReplace(Path.GetFullPath(path), bytes);
        else
            ReplaceElsewhere(path, bytes);
    }

    /// <summary>
    /// Writes a file whole with what it holds and more at its end: a file that is added to is rewritten through a draft
    /// like any other, so that a hard link at its name, which shares the file with a name elsewhere, is never written.
    /// A link or a pipe at the name is refused.
    /// </summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes, int most)
    {
        CheckFolders(path);
        EntryKind kind = KindOf(path);
        if (kind is not (EntryKind.None or EntryKind.File))
            throw new IOException($"{path} is {Describe(kind)}, not a file");

        byte[] before = kind == EntryKind.File ? ReadAll(path, most) : [];
        Replace(path, [.. before, .. bytes]);
    }

    /// <summary>Gives whatever lies at a name another one that is free, without following or opening it.</summary>
    public static void Rename(string path, string free)
    {
        CheckFolders(path);
        CheckFolders(free);
        if (Occupied(free))
            throw new IOException($"{free} already exists");

        if (OperatingSystem.IsWindows())
        {
            if (KindOf(path) == EntryKind.Folder)
                Directory.Move(path, free);
            else
                File.Move(path, free);
        }
        else
        {
            using FolderHandles.Lease from = FolderHandles.Of(Path.GetDirectoryName(Path.GetFullPath(path))!, RootIfAny);
            using FolderHandles.Lease to = FolderHandles.Of(Path.GetDirectoryName(Path.GetFullPath(free))!, RootIfAny);
            FileCalls.Enter("rename", path);
            if (FileCalls.RenameAt(from.Handle, Path.GetFileName(path), to.Handle, Path.GetFileName(free)) != 0)
                throw new FileCallException("rename", path, FileCalls.LastError);
        }
    }

    /// <summary>Whether the folder exists; below the data folder, a link to one does not count.</summary>
    public static bool IsFolder(string folder) => BelowDataFolder(folder) ? KindOf(folder) == EntryKind.Folder : Directory.Exists(folder);

    /// <summary>Makes the folder and those on its way; a link or a file where one of them should be is refused.</summary>
    public static void MakeFolder(string folder)
    {
        CheckFolder(folder);
        Directory.CreateDirectory(folder);
        CheckFolder(folder);
    }

    /// <summary>Refuses a folder that is a link, a file or a pipe, or whose own folders are not all real ones.</summary>
    public static void CheckFolder(string folder)
    {
        CheckFolders(folder);
        if (BelowDataFolder(folder) && KindOf(folder) is var kind && kind is not (EntryKind.Folder or EntryKind.None))
            throw new IOException($"{folder} is {Describe(kind)}, not a folder");
    }

    /// <summary>
    /// Refuses a path whose folders below the data folder are not all real folders, so that no link planted there leads a
    /// read, a write or a delete elsewhere. The data folder itself, and paths outside it, are taken as they are.
    /// </summary>
    /// <exception cref="IOException">A folder on the way is a link, a file or something else.</exception>
    public static void CheckFolders(string path)
    {
        if (!BelowDataFolder(path))
            return;

        string root = DataFolder;
        string full = Path.GetFullPath(path);
        string folder = root;
        string[] steps = full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        foreach (string step in steps.SkipLast(1))
        {
            folder = Path.Combine(folder, step);
            if (KindOf(folder) is var kind && kind is not (EntryKind.Folder or EntryKind.None))
                throw new IOException($"{folder} is {Describe(kind)}, not a folder");
        }
    }

    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.None => "missing",
        EntryKind.File => "a file",
        EntryKind.Folder => "a folder",
        EntryKind.Link => "a link",
        _ => "a pipe or a device",
    };

    private static string DataFolder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.PersistentPath));

    private static bool BelowDataFolder(string path) =>
        App.PersistentPathIfAny != null && Path.GetFullPath(path).StartsWith(DataFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The data folder once a game has one, as the folders below it are reached from it.</summary>
    private static string? RootIfAny => App.PersistentPathIfAny == null ? null : DataFolder;

    private static void LinuxReplace(string path, ReadOnlySpan<byte> bytes)
    {
        using FolderHandles.Lease folder = FolderHandles.Of(Path.GetDirectoryName(path)!, RootIfAny);
        string name = Path.GetFileName(path), draft = Path.GetFileName(DraftFor(path));
        FileCalls.Enter("open", path);
        int file = FileCalls.OpenAt(folder.Handle, draft, NewFileOnly, DraftMode);
        if (file < 0)
            throw new FileCallException("open", path, FileCalls.LastError);

        FileCallException? failed = null;
        try
        {
            FileCalls.WriteAll(file, bytes, path);
            FileCalls.Sync(file, path);
        }
        catch (FileCallException e)
        {
            failed = e;
        }

        // Some file systems report a write that did not reach the disk only when the file is closed.
        int closing = FileCalls.CloseHandle(file, path);
        if (failed == null && closing != 0)
            failed = new FileCallException("close", path, closing);

        if (failed == null)
        {
            int refused = FileCalls.Ask("rename", path);
            if (refused != 0 || FileCalls.RenameAt(folder.Handle, draft, folder.Handle, name) != 0)
                failed = new FileCallException("rename", path, refused != 0 ? refused : FileCalls.LastError);
        }

        if (failed != null)
        {
            if (FileCalls.Ask("unlink", path) == 0)
                _ = FileCalls.UnlinkAt(folder.Handle, draft, 0);
            throw failed;
        }

        int unsynced = FileCalls.Ask("folder sync", path);
        if (unsynced == 0 && FileCalls.Fsync(folder.Handle) != 0)
            unsynced = FileCalls.LastError;
        if (unsynced is not (0 or FileCalls.InvalidArgument))
            throw new FolderNotSyncedException(path, unsynced);
    }

    /// <summary>Where no folder can be held open to write in, the draft is written and renamed by its path.</summary>
    private static void ReplaceElsewhere(string path, ReadOnlySpan<byte> bytes)
    {
        string draft = DraftFor(path);
        try
        {
            FileCalls.Enter("open", path);
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                FileCalls.Enter("write", path);
                stream.Write(bytes);
                FileCalls.Enter("fsync", path);
                stream.Flush(flushToDisk: true);
                FileCalls.Enter("close", path);
            }

            FileCalls.Enter("rename", path);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (KindOf(draft) != EntryKind.None)
                File.Delete(draft);
        }

        FolderSync.SyncFolderOf(path);
    }

    /// <summary>
    /// Deletes, at the first write into a folder in a run, the drafts that a killed run left there, of any file: regular
    /// files under the names that drafts are given, and nothing that a link leads to. The folder is held by this run alone,
    /// so no draft in it is still being written.
    /// </summary>
    private static void SweepDrafts(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        lock (s_Swept)
        {
            if (!s_Swept.Add(folder))
                return;
        }

        if (KindOf(folder) is not (EntryKind.Folder or EntryKind.Link))
            return;

        var walk = new EnumerationOptions { AttributesToSkip = FileAttributes.ReparsePoint, MatchType = MatchType.Simple };
        foreach (string left in Directory.EnumerateFiles(folder, ".*.tmp", walk))
        {
            string name = Path.GetFileName(left);
            int dot = name.LastIndexOf('.', name.Length - 5);
            string random = dot < 1 ? "" : name[(dot + 1)..^4];
            if (random.Length == 2 * DraftBytes && random.All(char.IsAsciiHexDigitLower) && KindOf(left) == EntryKind.File)
                File.Delete(left);
        }
    }

    /// <summary>The regular file to open for <paramref name="path"/>; null for a pipe where none can be told apart, which reads as empty.</summary>
    private static string? RegularFile(string path)
    {
        CheckFolders(path);
        EntryKind kind = KindOf(path);
        if (kind == EntryKind.None)
            throw new FileNotFoundException($"{path} does not exist", path);

        // Outside the data folder a link is the player's own, such as a plan file that they pick to import.
        if (kind == EntryKind.Link && !BelowDataFolder(path) && File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target
            && KindOf(target.FullName) == EntryKind.File)
        {
            (path, kind) = (target.FullName, EntryKind.File);
        }

        if (kind != EntryKind.File)
            throw new IOException($"{path} is {Describe(kind)}, not a file");

        // Elsewhere a pipe passes for a file; it alone has no length, and it is never opened.
        return (!OperatingSystem.IsLinux() || s_NoStatx) && new FileInfo(path).Length == 0 ? null : path;
    }

    /// <summary>A name beside the file, made of random bytes, so that none can be planted there in advance.</summary>
    private static string DraftFor(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DraftBytes))}.tmp");

    private static EntryKind LinuxKindOf(string path)
    {
        Span<byte> status = stackalloc byte[256];
        if (Statx(AtFolderOfCaller, path, NoFollow, TypeOnly, ref MemoryMarshal.GetReference(status)) != 0)
            return EntryKind.None;

        return (BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask) switch
        {
            0x8000 => EntryKind.File,
            0x4000 => EntryKind.Folder,
            0xA000 => EntryKind.Link,
            _ => EntryKind.Other,
        };
    }

    // Its record has the same layout on every processor, unlike that of stat.
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte status);
}
