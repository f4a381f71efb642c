namespace Orvix.Tests;

public class SafeFileTests
{
    [Fact]
    public void A_replacement_leaves_the_new_bytes_and_no_draft_and_a_missing_folder_is_refused()
    {
        string folder = Directory.CreateTempSubdirectory("orvix-safe-").FullName;
        try
        {
            string path = Path.Combine(folder, "slot.bin");
            File.WriteAllBytes(path, [1, 2, 3]);

            SafeFile.WriteAllBytes(path, [4, 5]);

            Assert.Equal([4, 5], File.ReadAllBytes(path));
            Assert.Equal([path], Directory.GetFiles(folder));

            string gone = Path.Combine(folder, "gone", "slot.bin");
            Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllBytes(gone, [6]));
            Assert.ThrowsAny<IOException>(() => FolderSync.SyncFolderOf(gone));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
