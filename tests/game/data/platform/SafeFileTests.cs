/*
 * Runs SafeFile against real temporary folders and judges it by the directory listing that a write
 * leaves behind. One test covers replacing a file and writing into a folder that does not exist;
 * the other covers which stale drafts a write sweeps away. A finally block deletes what the test
 * made.
 */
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
            // The listing holds the target alone, so a draft left beside it would fail here even
            // with the right bytes in place.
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

    [Fact]
    public void The_first_write_clears_the_drafts_that_a_killed_run_left_and_nothing_else()
    {
        string folder = Directory.CreateTempSubdirectory("orvix-safe-").FullName;
        string outside = Path.GetTempFileName();
        try
        {
            string path = Path.Combine(folder, "record");
            // Drafts of other files in the folder go too, such as those of a download that was cut.
            string[] left = [".record.0123456789abcdef.tmp", ".record.0123456789abcdee.tmp", ".other.0123456789abcdef.tmp"];
            // Near misses of the draft pattern, which is a dot, a file name, a dot, sixteen hex
            // digits and .tmp: the first lacks the digits, the second the leading dot and the
            // third the file name.
            string[] kept = [".record.notadraft.tmp", "record.tmp", ".0123456789abcdef.tmp"];
            foreach (string name in left.Concat(kept))
                File.WriteAllText(Path.Combine(folder, name), "");
            File.CreateSymbolicLink(Path.Combine(folder, ".record.fedcba9876543210.tmp"), outside);

            SafeFile.WriteAllBytes(path, [1]);

            Assert.Equal(
                kept.Append(".record.fedcba9876543210.tmp").Append("record").Order(),
                Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
            Assert.True(File.Exists(outside));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            File.Delete(outside);
        }
    }
}
