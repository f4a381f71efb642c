namespace Orvix.Tests;

public class GalleryTests
{
    [Theory]
    [InlineData(5, 4, 9)]
    [InlineData(7, 4, 9)]
    [InlineData(8, 4, -1)]
    [InlineData(9, 1, -1)]
    [InlineData(2, -4, -1)]
    [InlineData(4, -1, 3)]
    public void AStepInAGridOfTenByFourStopsAtItsEdges(int from, int step, int expected) =>
        Assert.Equal(expected, UIUtils.StepInGrid(from, step, 10, 4));

    [Fact]
    public void AnAffixTierThatNamesAKindOfOrganShowsThatKind()
    {
        using var game = new HeadlessGame();
        string kind = CsvManager.Instance.GetLocalizeCsvSkillNodeType(16).GetContent("name");

        Assert.StartsWith($"While it holds a {kind}: efficiency +", AffixDetailUnit.Describe(CsvManager.Instance.GetCsvSkillAffix(1191)));
    }

    [Fact]
    public void TheGalleryGreysWhatIsUndiscoveredAndKeepsThePadsSelectionInView()
    {
        using var game = new HeadlessGame(WithFiveGenes());
        GameData save = game.EnterNewSlot();
        save.m_DiscoveredSkillNodes.Clear();
        save.m_DiscoveredSkillNodes.Add(Collection.Organs.ElementAt(1).id);
        UIManager.Instance.ShowUI<UIGallery>().ShowUI();
        UIGallery gallery = game.WaitFor<UIGallery>();
        List<GeneralSkillNodeUnit> tiles = gallery.SceneObject.GetAllInChildren<GeneralSkillNodeUnit>();

        Assert.Equal($"(1/{tiles.Count})", gallery.Page.m_CollectText.Text);
        Assert.Same(tiles[1], Assert.Single(tiles, tile => tile.SceneObject.GetInChildren<Image>().Material == null));

        for (int i = 0; i < tiles.Count; i++)
        {
            game.Press(PadButton.DpadRight);
            Assert.Same(tiles[Math.Min(i + 1, tiles.Count - 1)].SkillNode, gallery.m_OrganGallery.m_OrganInfoPanel.SkillNode);
        }

        game.Hover(tiles[^1]);

        game.UseGamepad();
        game.Press(PadButton.RightShoulder);
        GeneIcon second = gallery.SceneObject.GetAllInChildren<GeneIcon>()[1];
        game.Click(second);
        Assert.Same(second.Gene, gallery.m_GeneGallery.m_GeneInfoPanel.Gene);
    }

    [Fact]
    public void TheGainScreenKeepsExactlyItsGenesInOrder()
    {
        using var game = new HeadlessGame(WithFiveGenes());
        game.EnterNewSlot();
        Gene[] genes = [.. Collection.Genes.TakeLast(5).Select(row => Gene.CreateGene(row.id, 1))];
        UIGainItem screen = UIManager.Instance.ShowUI<UIGainItem>();

        foreach (Gene[] shown in new[] { genes, genes[3..], genes[1..] })
        {
            screen.ShowUI(shown);
            Assert.Equal(shown, screen.SceneObject.GetAllInChildren<GeneIcon>().Select(icon => icon.Gene));
        }

        game.Click(screen.GeneIcons[2]);
        game.UseGamepad();
        game.Press(PadButton.DpadRight);
        Assert.Same(genes[4], screen.m_GeneInfoPanel.Gene);
        game.Click(Vector2.One);
        Assert.False(screen.IsShown);
    }

    [Fact]
    public void AGrandGeneShowsItsCooldownAndWarnsOfItsMissingPartnerOnlyWhilePlugged()
    {
        using var game = new HeadlessGame(WithFiveGenes()
            .Rows("Gene.csv", "id,grand,value,requirementId", "99001,true,2500,99002")
            .Texts("Misc.csv", "id,content", "冷却时间,Every [cd] s", "配套基因未生效提示,Needs [name]"));
        GameData save = game.EnterNewSlot();
        var panel = WidgetTests.Show<GeneInfoPanel>("base: UI/Widgets/_GeneInfoPanel");
        var gene = Gene.CreateGene(99001, 1);

        panel.ShowData(gene);
        Assert.Equal(("Every 2.5 s", false), (panel.m_CooldownText.Text, panel.m_WarningText.IsRunning));

        save.m_GenePluggedIn.Add(gene);
        panel.ShowData(gene);
        Assert.Equal(("Needs Probe", true), (panel.m_WarningText.Text, panel.m_WarningText.IsRunning));
    }

    [Fact]
    public void TheAffixDictionaryGroupsFamiliesAndListsTheirTiers()
    {
        using var game = new HeadlessGame(new GameSetup()
            .Rows("SkillAffix/SkillAffix.csv", "id,basic_id,group_id,lv,value0",
                "990012,99001,7,2,300", "990011,99001,7,1,100~200", "990022,99002,8,2,5", "990031,99003,7,1,5")
            .Texts("SkillAffix.csv", "id,name,desc", "99001,A,Range +[value0:100]", "99002,B,Second", "99003,C,Third"));
        game.WaitForFirstScreen();
        UIManager.Instance.ShowUI<UIAffixDictionary>().ShowUI(EnumNodeType.Beam, [99001, 99002, 99003]);
        UIAffixDictionary screen = game.WaitFor<UIAffixDictionary>();

        Assert.Equal(
            ["Range +# T1-T2", "Third T1", "Second T2"],
            screen.Rows.Select(row => $"{row.m_ContentText.Text} {row.m_TierText.Text}"));
        Assert.Equal([2, 1], screen.SceneObject.GetAllInChildren<AffixDictGroup>().Select(box => box.SceneObject.Children.Count));

        game.Click(screen.Rows[0]);
        Assert.Equal(["T1 Range +1–2", "T2 Range +3"], Tiers());
        game.UseGamepad();
        foreach (PadButton button in new[] { PadButton.East, PadButton.DpadDown, PadButton.South })
            game.Press(button);
        Assert.Equal(["T1 Third"], Tiers());

        game.Step();
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.False(screen.IsShown);

        IEnumerable<string> Tiers() =>
            screen.SceneObject.GetAllInChildren<AffixDetailUnit>().Select(row => $"{row.m_TierText.Text} {row.m_ContentText.Text}");
    }

    private static GameSetup WithFiveGenes()
    {
        const string Blank = """<svg viewBox="0 0 8 8"/>""";
        int[] ids = [99001, 99002, 99003, 99004, 99005];
        return new GameSetup()
            .Rows("Gene.csv", "id,name,slot,value_type,icon,func_skill",
                [.. ids.Select(id => $"{id},Probe,1,FixedValue,probe,MaxFixedHPGeneFunc")])
            .File("Assets/Textures/Icons/Gene/probe.svg", Blank)
            .File("Assets/Textures/Icons/Gene/GeneFrameNone.svg", Blank);
    }
}
