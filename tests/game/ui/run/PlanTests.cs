using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class PlanTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plan_is_saved_applied_after_a_restart_and_deleted(bool gamepad)
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Heart, Quill);
        lab.Open<UISelectPlan>(screen => screen.ShowUI());
        Use("Save", PadButton.South);
        lab.Press(Key.Escape);

        SkillNodeManager.I.DisconnectSkillNode(lab.Reload().BrainNodes[0].ChildNodes[0], true);
        lab.Open<UISelectPlan>(screen => screen.ShowUI());
        Use("Apply", PadButton.South);
        lab.AssertTip("应用方案");
        Assert.Equal(Quill, lab.Save.BrainNodes[0].ChildNodes[0].ChildNodes[0].ID);
        Assert.Empty(lab.Save.SkillNodeInventory);

        Use("Delete", PadButton.West);
        lab.Confirm(gamepad);
        Assert.Null(Assert.Single(lab.Shown<PlanUnit>()).m_PlanData);
        Assert.Empty(lab.Reload().m_PlanDatas);

        void Use(string button, PadButton pad)
        {
            if (gamepad)
                lab.Press(pad);
            else
                lab.Click(lab.Part(button));
        }
    }

    [Fact]
    public void A_name_is_edited_at_the_caret_and_stops_at_26_characters()
    {
        using var lab = new Facility();
        lab.Data.SaveAsPlan("ad");
        lab.Open<UISelectPlan>(screen => screen.ShowUI());
        lab.Click(lab.Part("Rename"));
        lab.WaitFor<UIGeneralInputWindow>();

        lab.Press(Key.End);
        lab.Press(Key.LeftArrow);
        lab.Input.Type("bc" + new string('-', 23));
        lab.Step();
        lab.AssertTip("最长26个字符");
        lab.Press(Key.Enter);

        Assert.Equal($"abc{new string('-', 22)}d", lab.Reload().m_PlanDatas[0].PlanName);
    }

    [Fact]
    public void The_reader_imports_a_code_and_reads_its_tree()
    {
        string code = ExportedCode();
        using HeadlessGame game = Reader();

        game.Click(Facility.Part(game.TopScreen!, "Import"));
        var window = game.WaitFor<UIImportWindow>();
        game.Run(0.3f);
        game.Click(window.m_CodeInput);
        game.Input.Type(code);
        game.Click(window.m_ConfirmBtn);
        EnterName(game, "gift");
        game.WaitFor<UIImportWindow>();
        game.ClickHint(BtnType.Back);
        game.Click(Assert.Single(Entries(game)));

        Assert.Equal([Heart, Quill], game.WaitFor<UIOrganReader>().SkillNodeIcons.Select(icon => icon.SkillNode.ID));
    }

    [Fact]
    public void A_file_is_never_renamed_onto_another_and_a_bad_one_only_shows_a_tip()
    {
        using HeadlessGame game = Reader();
        var files = game.Get<IOManager>();
        files.SaveBuildData("one", "first", out string one);
        files.SaveBuildData("two", "second", out string two);
        game.Press(Key.E);
        BuildUnit entry = Entries(game).First(unit => unit.DataName == "one.orvdb");

        Rename("two");
        Facility.AssertTip(game, "方案名不可用");
        Assert.Equal(("one.orvdb", "first", "second"), (entry.DataName, File.ReadAllText(one), File.ReadAllText(two)));

        Rename("three");
        Assert.Equal(("three.orvdb", false), (entry.DataName, File.Exists(one)));
        game.Click(entry);
        Facility.AssertTip(game, "导入错误");

        game.Press(PadButton.West);
        Assert.Equal("two.orvdb", Assert.Single(Entries(game)).DataName);

        void Rename(string name)
        {
            game.Hover(entry);
            game.Click(Facility.Part(entry, "Rename"));
            EnterName(game, name);
        }
    }

    [Fact]
    public void A_plan_file_larger_than_a_real_one_only_shows_a_tip_and_the_others_still_open()
    {
        string code = ExportedCode();
        using HeadlessGame game = Reader();
        var files = game.Get<IOManager>();
        files.SaveBuildData("good", code, out _);
        files.SaveBuildData("inflating", ByteCompress.CompressToAsciiString(new byte[BuildData.Data.MostStreamBytes + 1]), out _);
        files.SaveBuildData("long", new string('A', BuildData.Data.MostFileBytes + 4), out _);
        game.Press(Key.E);

        foreach (string name in (string[])["inflating.orvdb", "long.orvdb"])
        {
            game.Click(Entries(game).First(unit => unit.DataName == name));
            Facility.AssertTip(game, "导入错误");
        }

        Assert.Equal(3, Entries(game).Count);
        game.Click(Entries(game).First(unit => unit.DataName == "good.orvdb"));
        Assert.Equal([Heart, Quill], game.WaitFor<UIOrganReader>().SkillNodeIcons.Select(icon => icon.SkillNode.ID));
    }

    [Fact]
    public void A_plan_file_far_larger_than_a_plan_is_refused_without_being_read_whole()
    {
        using HeadlessGame game = Reader();
        string path = Path.Combine(game.Get<IOManager>().MakeSureBuildDataDirectory(), "huge.orvdb");
        using (var file = File.Create(path))
            file.SetLength(256L << 20);
        game.Press(Key.E);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Click(Assert.Single(Entries(game)));
        Facility.AssertTip(game, "导入错误");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L << 20);
    }

    [Fact]
    public void A_picked_file_far_larger_than_a_plan_is_refused_at_import_and_nothing_of_it_is_copied()
    {
        using HeadlessGame game = Reader();
        using var outside = new TemporaryFolder();
        string picked = outside["huge.orvdb"];
        using (var file = File.Create(picked))
            file.SetLength(1L << 30);
        GameCore.I.Remove(nameof(IOManager));
        GameCore.I.Add(nameof(IOManager), new Picking(picked));
        game.Click(Facility.Part(game.TopScreen!, "Import"));
        var window = game.WaitFor<UIImportWindow>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Click(window.m_ExploreBtn);
        Facility.AssertTip(game, "导入错误");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L << 20);
        Assert.Empty(Directory.GetFiles(game.Get<IOManager>().GetBuildDataPath()));
    }

    private static string ExportedCode()
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Heart, Quill);
        Assert.True(lab.Data.SharePlan(lab.Data.SaveAsPlan("mine"), out string path));
        return File.ReadAllText(path);
    }

    private static HeadlessGame Reader()
    {
        var game = new HeadlessGame(new GameSetup { Arguments = ["-mode", "BuildReader"] });
        game.WaitFor<UIViewBuild>();
        return game;
    }

    private static List<BuildUnit> Entries(HeadlessGame game) => game.WaitFor<UIViewBuild>().SceneObject.GetAllInChildren<BuildUnit>();

    /// <summary>Plans as though the player had picked that file.</summary>
    private sealed class Picking(string path) : IOManager
    {
        public override string[] SelectFile(string directoryPath, bool multiselect, string[] filterExtensions) => [path];
    }

    private static void EnterName(HeadlessGame game, string name)
    {
        game.WaitFor<UIGeneralInputWindow>();
        game.Input.Type(name);
        game.Step();
        game.Press(Key.Enter);
    }
}
