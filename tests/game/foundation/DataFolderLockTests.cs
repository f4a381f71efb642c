/*
 * Checks that a data folder has one holder at a time, except that games of one process share their
 * hold. Each test takes the folder with a game or with Hold, tries it again, and then shows that
 * disposing frees it.
 */
namespace Orvix.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_writes_nothing_until_the_first_is_gone()
    {
        var setup = new GameSetup { DataFolder = m_Folder.Path };
        using (DataFolderLock.Hold(m_Folder.Path))
        {
            DataFolderInUseException refused = Assert.Throws<DataFolderInUseException>(() => new HeadlessGame(setup));

            Assert.Equal($"The game is already running on the data folder {m_Folder.Path}, so this copy quits without touching it.", refused.Message);
            // The refusal comes before any write, and the hold itself leaves no entry in the
            // folder either.
            Assert.Empty(Directory.GetFileSystemEntries(m_Folder.Path));
        }

        using var game = new HeadlessGame(setup);
        Assert.True(File.Exists(m_Folder["setting"]));
    }

    [Fact]
    public void Games_of_one_process_share_the_hold_and_the_last_to_quit_lets_it_go()
    {
        var setup = new GameSetup { DataFolder = m_Folder.Path };
        using (new HeadlessGame(setup))
        using (new HeadlessGame(setup))
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Hold(m_Folder.Path));

        // This would throw if the two games had left the folder held.
        DataFolderLock.Hold(m_Folder.Path).Dispose();
    }
}
