namespace Orvix.Engine;

/// <summary>
/// The folders that the game writes into, each opened once and reached again through its handle, so that a folder swapped
/// for a link or for another folder while the game writes never takes a draft or a rename meant for the one that the game
/// opened. Below the data folder each folder is opened from the one above it, without following a link; a folder that
/// the player replaced by a real one between two writes is opened anew.
/// </summary>
internal static class FolderHandles
{
    private const int AtFolderOfCaller = -100;
    private const int ReadOnly = 0;
    private const int OnlyFolder = 0x10000;
    private const int NoFollowOpen = 0x20000;
    private const int CloseOnExec = 0x80000;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndInode = 0x1 | 0x100;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int DeviceOffset = 136;
    private const int TypeMask = 0xF000;
    private const int FolderType = 0x4000;

    private static readonly Dictionary<string, (int Handle, Identity Seen)> s_Held = new(StringComparer.Ordinal);
    private static string? s_Root;

    /// <summary>The folder's handle; one outside the data folder is opened for this write alone, and closed with the lease.</summary>
    /// <exception cref="IOException">A folder on the way is missing, a link or not a folder, or cannot be opened.</exception>
    public static Lease Of(string folder, string? root)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (root == null || (folder != root && !folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            return new Lease(OpenFolder(AtFolderOfCaller, folder, folder, follow: true), owned: true);

        lock (s_Held)
        {
            if (s_Root != root)
            {
                Forget();
                s_Root = root;
            }

            // The data folder is taken as it stands, a link included; nothing below it is followed.
            int handle = Held(AtFolderOfCaller, root, root, follow: true);
            string at = root;
            foreach (string step in folder[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            {
                at = Path.Combine(at, step);
                handle = Held(handle, step, at, follow: false);
            }

            return new Lease(handle, owned: false);
        }
    }

    /// <summary>Closes every folder held, as when the game moves to another data folder.</summary>
    public static void Forget()
    {
        lock (s_Held)
        {
            foreach ((int handle, _) in s_Held.Values)
                _ = FileCalls.Close(handle);
            s_Held.Clear();
            s_Root = null;
        }
    }

    private static int Held(int parent, string name, string path, bool follow)
    {
        Identity now = Identify(parent, name, follow ? 0 : NoFollow, path);
        if (s_Held.TryGetValue(path, out var held))
        {
            if (held.Seen == now)
                return held.Handle;

            // Moved away, replaced or deleted since it was opened: what lies at the name now is looked at afresh.
            _ = FileCalls.Close(held.Handle);
            s_Held.Remove(path);
        }

        if (!now.IsFolder)
            throw new IOException($"{path} is not a folder");

        int handle = OpenFolder(parent, name, path, follow);
        Identity opened = Identify(handle, "", EmptyPath, path);
        if (opened != now)
        {
            _ = FileCalls.Close(handle);
            throw new IOException($"{path} changed while it was opened");
        }

        s_Held[path] = (handle, opened);
        return handle;
    }

    private static int OpenFolder(int parent, string name, string path, bool follow)
    {
        FileCalls.Enter("open", path);
        int handle = FileCalls.OpenAt(parent, name, ReadOnly | OnlyFolder | CloseOnExec | (follow ? 0 : NoFollowOpen), 0);
        return handle >= 0 ? handle : throw new FileCallException("open", path, FileCalls.LastError);
    }

    private static Identity Identify(int folder, string name, int flags, string path)
    {
        Span<byte> status = stackalloc byte[256];
        if (FileCalls.Statx(folder, name, flags, TypeAndInode, ref status[0]) != 0)
            throw new FileCallException("stat", path, FileCalls.LastError);

        return new Identity(
            BitConverter.ToUInt64(status[DeviceOffset..]),
            BitConverter.ToUInt64(status[InodeOffset..]),
            (BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask) == FolderType);
    }

    /// <summary>A folder held open, which the lease closes only when it was opened for it.</summary>
    public readonly struct Lease(int handle, bool owned) : IDisposable
    {
        public int Handle => handle;

        public void Dispose()
        {
            if (owned)
                _ = FileCalls.Close(handle);
        }
    }

    // The device (its major and minor numbers) and the inode: what a folder is, whatever its name.
    private readonly record struct Identity(ulong Device, ulong Inode, bool IsFolder);
}
