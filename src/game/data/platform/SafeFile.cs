namespace Orvix;

/// <summary>
/// Replaces a file so that a crash, a power loss or a full disk leaves either the old content or the new, never a mix:
/// the new bytes reach the disk before the rename, and the folder that holds the new name reaches it after.
/// </summary>
public static class SafeFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            FolderSync.SyncFolderOf(path);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
