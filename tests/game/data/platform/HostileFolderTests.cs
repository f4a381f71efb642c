/*
 * Starts the headless game on a data folder where something already occupies a name that the game
 * uses, and checks that nothing beyond the folder changes and that the player hears why saving is
 * impossible. m_Folder is the data folder and m_Outside stands for the rest of the disk; xUnit
 * makes a new instance for each case, so each begins with both empty. The planting comes before
 * the start under test, because the start itself already meets what was planted.
 */
using System.Diagnostics;

namespace Orvix.Tests;

/// <summary>A data folder in which someone has planted links, pipes and files where the game's own names lie.</summary>
public sealed class HostileFolderTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();
    private readonly TemporaryFolder m_Outside = new();

    public void Dispose()
    {
        m_Folder.Dispose();
        m_Outside.Dispose();
    }

    /// <summary>The drafts' old names, and the records' own names.</summary>
    [Theory]
    [InlineData("savedata/save0.orvd.tmp")]
    [InlineData("preferences.json.tmp")]
    [InlineData("setting.tmp")]
    [InlineData("achievement.tmp")]
    [InlineData("preferences.json")]
    [InlineData("setting")]
    [InlineData("achievement")]
    public void A_link_at_a_stored_name_leads_no_write_outside_the_folder(string name)
    {
        string canary = m_Outside["canary"];
        File.WriteAllText(canary, "not the game's");
        // The write time is compared as well, so that a write which put the same text back would
        // still be noticed.
        DateTime written = File.GetLastWriteTimeUtc(canary);
        Directory.CreateDirectory(m_Folder["savedata"]);
        File.CreateSymbolicLink(m_Folder[name], canary);

        // The checks come after this block because disposing the game ends the run, and what is
        // written at the quit must be covered too.
        using (HeadlessGame game = Start())
        {
            game.EnterNewSlot().AddCell(3);
            game.Get<SaveDataManager>().SaveInGame();
            Preferences.SetString("note", "written at the quit");
        }

        Assert.Equal(("not the game's", written), (File.ReadAllText(canary), File.GetLastWriteTimeUtc(canary)));
        Assert.Equal(["canary"], Directory.GetFiles(m_Outside.Path).Select(Path.GetFileName));
        // The 3 cells read back show that the save itself went through and was not merely skipped
        // because of the link.
        Assert.Equal(3, SaveDataManager.Load(m_Folder["savedata/save0.orvd"]).GameData.m_Cell);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link")]
    public void Something_other_than_a_file_in_a_slot_is_a_damaged_slot_left_as_it_is(string kind)
    {
        string slot = m_Folder["savedata/save1.orvd"];
        Directory.CreateDirectory(m_Folder["savedata"]);
        Plant(kind, slot);

        using HeadlessGame game = Start();
        SaveData[] slots = null;
        // Opening a pipe for reading can block until a writer appears, so the load gets its own
        // thread and Join gives up after ten seconds. As a background thread it cannot keep the
        // test process alive if it hangs.
        var loading = new Thread(() => slots = game.Get<SaveDataManager>().LoadAllSaveDatas()) { IsBackground = true };
        loading.Start();

        Assert.True(loading.Join(TimeSpan.FromSeconds(10)), "reading the slots waits on the pipe");
        Assert.Null(slots[1]);
        Assert.True(game.Get<SaveDataManager>().IsDamaged(1));
        Assert.Equal(kind, KindAt(slot));
    }

    [Fact]
    public void A_file_in_place_of_the_slot_folder_lets_the_game_reach_the_title_and_say_why_it_cannot_save()
    {
        File.WriteAllText(m_Folder["savedata"], "in the way");

        using HeadlessGame game = Start();

        string said = game.WaitFor<UIGeneralConfirmWindow>().m_ContentText.Text;
        Assert.True(UIManager.Instance.GetUIMain<UIStart>().IsShown);
        Assert.Equal(string.Format("无法存档：{0}".Localize(), m_Folder["savedata"]), said);
        // If the localized text had lost its {0}, both sides of the equality above would lack the
        // path and still match; this line catches that.
        Assert.Contains(m_Folder["savedata"], said);
        Assert.Equal("in the way", File.ReadAllText(m_Folder["savedata"]));
    }

    [Fact]
    public void A_slot_behind_a_linked_slot_folder_is_not_deleted_and_the_player_is_told_why()
    {
        using (HeadlessGame first = Start())
            first.Get<SaveDataManager>().CreateNewSaveData(0, skip: true, expert: false);
        // The first run made a real slot. Moving its folder outside and linking it back lets the
        // second run see that slot through the link.
        Directory.Move(m_Folder["savedata"], m_Outside["slots"]);
        Directory.CreateSymbolicLink(m_Folder["savedata"], m_Outside["slots"]);
        byte[] slot = File.ReadAllBytes(m_Outside["slots/save0.orvd"]);

        using HeadlessGame game = Start();
        // The warning about the linked folder opens first and has to be confirmed before the start
        // button can be reached. The second confirmation, further down, answers the question about
        // deleting.
        game.WaitFor<UIGeneralConfirmWindow>();
        game.ClickHint(BtnType.Confirm);
        game.Click(game.WaitFor<UIStart>().StartBtn);
        SaveDataUnit card = game.WaitFor<UISaveData>().Cards[0];
        game.Click(card.DeleteBtn);
        game.ClickHint(BtnType.Confirm);
        game.Run(0.5f);

        Assert.Equal(game.Get<SaveDataManager>().CannotSave, UIManager.Instance.GetUIMain<UIGeneralTip>().TipText.Text);
        Assert.False(card.IsEmpty);
        Assert.Equal(slot, File.ReadAllBytes(m_Outside["slots/save0.orvd"]));
    }

    /// <summary>
    /// Both links lead to the same plan, so the different outcomes come only from where each link
    /// lies: the one in m_Outside is followed, the one in the data folder throws.
    /// </summary>
    [Fact]
    public void A_link_outside_the_folder_is_the_players_own_and_is_read_but_one_inside_is_not()
    {
        File.WriteAllText(m_Outside["plan.orvdb"], "a plan");
        File.CreateSymbolicLink(m_Outside["picked.orvdb"], m_Outside["plan.orvdb"]);
        File.CreateSymbolicLink(m_Folder["planted.orvdb"], m_Outside["plan.orvdb"]);
        using HeadlessGame game = Start();

        Assert.Equal("a plan"u8.ToArray(), PlatformSystem.CurrentPlatform.ReadFileAllBytes(m_Outside["picked.orvdb"], 1 << 10));
        Assert.Throws<IOException>(() => PlatformSystem.CurrentPlatform.ReadFileAllBytes(m_Folder["planted.orvdb"], 1 << 10));
    }

    /// <summary>
    /// The link's target is never created, so the link dangles. A kind other than "folder" or
    /// "link" becomes a pipe, made with the mkfifo command.
    /// </summary>
    private void Plant(string kind, string path)
    {
        if (kind == "folder")
            Directory.CreateDirectory(path);
        else if (kind == "link")
            File.CreateSymbolicLink(path, m_Outside["elsewhere"]);
        else
            Process.Start("mkfifo", [path])!.WaitForExit();
    }

    /// <summary>
    /// The link arm has to come first, since Directory.Exists follows links and a dangling one
    /// would match no later arm. A pipe is known by existing with length 0, so a slot that had been
    /// written over with a save would come out as "something else".
    /// </summary>
    private static string KindAt(string path) => new FileInfo(path) switch
    {
        { LinkTarget: not null } => "link",
        _ when Directory.Exists(path) => "folder",
        { Exists: true, Length: 0 } => "pipe",
        _ => "something else",
    };

    private HeadlessGame Start() => new(new GameSetup { DataFolder = m_Folder.Path });
}
