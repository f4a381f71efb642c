using System.Globalization;

namespace Orvix.Tests;

/// <summary>A disk that fails the calls of a write, one chosen at a time, as a worn or removed one does.</summary>
public sealed class FailingDiskTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    private string Slots => m_Folder["savedata"];

    private string Slot => Path.Combine(Slots, "save0.orvd");

    /// <summary>Each call of the slot's write failing in its turn: the old slot stands whole, and the player is told why.</summary>
    [Theory]
    [InlineData("open", FileCalls.ReadOnlyDisk, "无法存档：{0}")]
    [InlineData("write", FileCalls.NoSpace, "保存失败")]
    [InlineData("write", FileCalls.InputOutput, "保存失败.磁盘")]
    [InlineData("fsync", FileCalls.InputOutput, "保存失败.磁盘")]
    [InlineData("fsync", FileCalls.NoSpace, "保存失败")]
    [InlineData("close", FileCalls.InputOutput, "保存失败.磁盘")]
    [InlineData("rename", FileCalls.InputOutput, "保存失败.磁盘")]
    public void A_save_that_the_disk_does_not_confirm_leaves_the_slot_as_it_was_and_says_why(string call, int error, string tip)
    {
        using HeadlessGame game = Start();
        game.EnterNewSlot().AddCell(5);
        game.Get<SaveDataManager>().SaveInGame();
        byte[] before = File.ReadAllBytes(Slot);
        GameData.instance.AddCell(7);

        using (FileCalls.Inject(made => made.Name == call && made.Path == Slot ? error : 0))
            game.ExpectError("save failed", game.Get<SaveDataManager>().SaveInGame);

        Assert.Equal(before, File.ReadAllBytes(Slot));
        Assert.Equal(["save0.orvd"], Directory.GetFileSystemEntries(Slots).Select(Path.GetFileName));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, tip.Localize(), Slots), Tip());
    }

    /// <summary>The slot is in place and only its folder was not confirmed: the save point's achievements are written too.</summary>
    [Fact]
    public void A_folder_that_does_not_reach_the_disk_still_saves_the_achievements_and_says_the_save_is_not_confirmed()
    {
        using HeadlessGame game = Start();
        game.EnterNewSlot().AddCell(5);
        var written = new List<string>();

        using (FileCalls.Inject(made =>
        {
            if (made.Name == "rename")
                written.Add(made.Path);
            return made.Name == "folder sync" && made.Path == Slot ? FileCalls.InputOutput : 0;
        }))
        {
            game.Get<SaveDataManager>().SaveInGame();
        }

        Assert.Equal([Slot, AchievementManager.SavePath], written.Where(path => !path.EndsWith(".previous", StringComparison.Ordinal)));
        Assert.Equal("保存未确认".Localize(), Tip());
    }

    /// <summary>
    /// A data folder that cannot be made (a plain file at its name) or cannot be held (it may be written but not read, as
    /// with the mode 0333): the start says which folder in one sentence, and writes nothing.
    /// </summary>
    [Theory]
    [InlineData("a plain file")]
    [InlineData("a folder that cannot be opened")]
    public void A_data_folder_that_cannot_be_made_or_held_stops_the_start_with_one_sentence(string kind)
    {
        string data = m_Folder["Orvix"];
        if (kind == "a plain file")
            File.WriteAllText(data, "");
        else
            Directory.CreateDirectory(data);

        using IDisposable disk = FileCalls.Inject(made => made.Name == "open" && made.Path == data ? FileCalls.Denied : 0);
        DataFolderRefusedException refused = Assert.ThrowsAny<DataFolderRefusedException>(() => Start(data));

        Assert.Equal($"The game cannot use {data} as its data folder, since it cannot make that folder or open it, so it quits without touching it.", refused.Message);
        Assert.Equal(["Orvix"], Directory.GetFileSystemEntries(m_Folder.Path).Select(Path.GetFileName));
        if (kind != "a plain file")
            Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    /// <summary>The slot folder swapped for a link to a folder outside while a write opens its draft: nothing goes there.</summary>
    [Fact]
    public void A_slot_folder_swapped_for_a_link_during_a_write_leads_nothing_outside()
    {
        using var outside = new TemporaryFolder();
        using HeadlessGame game = Start();
        game.EnterNewSlot();
        string moved = m_Folder["savedata.moved"];

        using (FileCalls.Inject(made =>
        {
            if (made.Name == "open" && made.Path == Slot && !Directory.Exists(moved))
            {
                Directory.Move(Slots, moved);
                Directory.CreateSymbolicLink(Slots, outside.Path);
            }

            return 0;
        }))
        {
            game.Get<SaveDataManager>().SaveInGame();
        }

        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.Equal(["save0.orvd"], Directory.GetFileSystemEntries(moved).Select(Path.GetFileName));
    }

    /// <summary>A hard link at the reports' name shares its file with one outside, which must stay as it was.</summary>
    [Fact]
    public void A_hard_link_at_the_reported_achievements_leaves_the_file_outside_as_it_was()
    {
        using var outside = new TemporaryFolder();
        using HeadlessGame game = Start();
        string reports = Path.Combine(LocalGamesService.Folder, LocalGamesService.AchievementsFile);
        Directory.CreateDirectory(LocalGamesService.Folder);
        File.WriteAllText(outside["backup"], "kept\n");
        Link(outside["backup"], reports);

        GooglePlatform.instance.Games.ReportProgress("first", 100, null);
        game.Step(1);

        Assert.Equal("kept\n", File.ReadAllText(outside["backup"]));
        Assert.Equal("kept\nfirst 100\n", File.ReadAllText(reports));
    }

    /// <summary>A download that writes the first slot and cannot write the second names the slot where it stopped.</summary>
    [Fact]
    public void A_download_that_cannot_write_a_slot_names_the_slot_where_it_stopped()
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = Start();
        Deployment.Current.CloudFolder = cloud.Path;
        game.WaitFor<UIStart>();
        byte[] first = NewSlot(game, 0), second = NewSlot(game, 1);
        File.WriteAllBytes(cloud["cloud_data.bin"], [.. Entry(0, second), .. Entry(1, first), .. Entry(2, []), .. Entry(3, [])]);
        UICloudData screen = game.Open<UICloudData>(opened => opened.ShowUI());
        game.Run(0.3f);
        string secondPath = Path.Combine(Slots, "save1.orvd");

        using (FileCalls.Inject(made => made.Name == "fsync" && made.Path == secondPath ? FileCalls.InputOutput : 0))
        {
            screen.Remote.OnButtonClick();
            game.Step(3);
        }

        Assert.Equal(second, File.ReadAllBytes(Slot));
        Assert.Equal(second, File.ReadAllBytes(secondPath));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "CloudStopped".Localize(), 2), Tip());
    }

    /// <summary>A game block cut to its first field would read as a new game, and be saved over; it is a damaged slot.</summary>
    [Fact]
    public void A_slot_whose_game_holds_fewer_fields_than_any_layout_is_damaged()
    {
        using HeadlessGame game = Start();
        SaveDataManager saves = game.Get<SaveDataManager>();
        var cut = new SaveData(new GameData());
        var body = new WriteBuffer();
        body.Write(cut.Version);
        body.Write(0L);
        body.Write(SaveData.DefaultDesc);
        body.Write(false);
        body.Write(true);
        body.Write(sizeof(int));
        body.Write(3);
        var file = new WriteBuffer();
        file.Write(true);
        file.Write(body.Data.Length);
        file.Write(body.Data, 0, body.Data.Length);
        File.WriteAllBytes(Slot, file.Data);

        Assert.Null(saves.LoadAllSaveDatas()[0]);
        Assert.True(saves.IsDamaged(0));
    }

    /// <summary>An error folder that cannot be listed at the start: the errors of the run are still reported.</summary>
    [Fact]
    public void An_error_folder_that_cannot_be_listed_stops_no_report()
    {
        string errors = m_Folder["Error"] + "/";
        Directory.CreateDirectory(errors);
        using (FileCalls.Inject(made => made.Name == "list" && made.Path == errors ? FileCalls.InputOutput : 0))
        using (HeadlessGame game = Start())
        {
            game.WaitForFirstScreen();
            game.ExpectError("a fault", () => Log.Error("a fault"));
            game.Step(1);
        }

        Assert.Contains(Directory.GetFiles(errors, "*.txt"), report => File.ReadAllText(report).StartsWith("a fault", StringComparison.Ordinal));
    }

    private static byte[] Entry(int index, byte[] slot) => [.. BitConverter.GetBytes(index), .. BitConverter.GetBytes(slot.Length), .. slot];

    private static byte[] NewSlot(HeadlessGame game, int index)
    {
        game.Get<SaveDataManager>().CreateNewSaveData(index, skip: true, expert: index == 1);
        return File.ReadAllBytes(game.Get<SaveDataManager>().GetSaveDataPath(index));
    }

    private static void Link(string file, string name)
    {
        using var link = System.Diagnostics.Process.Start("ln", [file, name])!;
        link.WaitForExit();
    }

    private static string Tip() => UIManager.Instance.GetUIMain<UIGeneralTip>().SceneObject.GetInChildren<Label>()!.Text;

    private HeadlessGame Start(string data = null) => new(new GameSetup { DataFolder = data ?? m_Folder.Path });
}
