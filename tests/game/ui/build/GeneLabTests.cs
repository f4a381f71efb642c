/*
 * Plays the gene screen through pointer, keyboard and gamepad: growing, plugging in, pulling out,
 * recycling, filtering and paging. Each test works on its own Facility, prepares genes or
 * fragments in the save, opens UIGene and then compares the save's two gene lists with the icons
 * and the selection on the screen. Order matters in the gamepad tests, because each press acts on
 * the gene that the press before it left selected.
 */
namespace Orvix.Tests.UI;

public sealed class GeneLabTests : IDisposable
{
    private const int Small = 10060;
    private const int Large = 30060;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no save is shared, and Dispose
    /// ends the game after each one.
    /// </summary>
    private readonly Facility m_Lab = new();

    private GameData Save => m_Lab.Save;

    public void Dispose() => m_Lab.Dispose();

    [Fact]
    public void Genes_are_grown_plugged_in_pulled_out_and_recycled_with_the_pointer()
    {
        UIGene screen = Open();
        m_Lab.Click(m_Lab.Part("Create"));
        SceneObject grow = m_Lab.Part("Creation").Find("Controls/Create")!;
        m_Lab.Click(grow);
        m_Lab.AssertTip("基因碎片不足");

        // Pays for exactly three genes of the smallest size. Larger and Smaller cancel out, and
        // Add10 is cut down to the three that can be paid, so three genes and no fragments remain.
        Save.AddGeneFragment(3 * m_Lab.Data.GetGeneCost(1));
        m_Lab.Click(m_Lab.Part("Larger"));
        m_Lab.Click(m_Lab.Part("Smaller"));
        m_Lab.Click(m_Lab.Part("Add10"));
        m_Lab.Click(grow);
        m_Lab.WaitFor<UIGainItem>();
        m_Lab.Press(Key.Escape);
        m_Lab.ClickHint(BtnType.Back);
        Assert.Equal((3, 0), (Save.m_GeneInventory.Count, Save.m_GeneFragment));

        // Dragging takes the gene in and out again; the Install button then plugs one in for good.
        // Of the three genes one is plugged in, one recycled and one left, which the reloaded save
        // must show.
        m_Lab.Drag(screen.InventoryIcons[0].SceneObject, m_Lab.Part("Plugged"));
        m_Lab.Drag(screen.PluggedInIcons[0].SceneObject, m_Lab.Part("Store"));
        Assert.Empty(Save.m_GenePluggedIn);
        m_Lab.ClickHint(BtnType.Install);
        m_Lab.Click(screen.InventoryIcons[0]);
        m_Lab.ClickHint(BtnType.RetriveGene);
        m_Lab.ClickHint(BtnType.Back);

        m_Lab.Reload();
        Assert.Equal((1, 1), (Save.m_GeneInventory.Count, Save.m_GenePluggedIn.Count));
        Assert.Equal(m_Lab.Data.GetGeneRetrive(1), Save.m_GeneFragment);
    }

    [Fact]
    public void The_gamepad_selection_takes_the_page_with_it_in_both_lists()
    {
        UIGene screen = OpenWithSmallGenes(24);
        for (int i = 0; i < 10; i++)
            m_Lab.Press(PadButton.South);

        // Ten of the 24 genes are plugged in, so 14 are left. Four steps down in rows of three go
        // from 0 to 12, onto a page that holds just genes 12 and 13.
        for (int row = 0; row < 4; row++)
            m_Lab.Flick(0, -1);

        Assert.Equal(Save.m_GeneInventory[12..], Shown(screen.InventoryIcons));
        Assert.Same(Save.m_GeneInventory[12], screen.SelGene);

        m_Lab.Press(PadButton.LeftShoulder);
        // Three rows down lead from 0 to 9, the tenth gene and the only one on its page. Taking it
        // away must bring back the full page of nine.
        for (int row = 0; row < 3; row++)
            m_Lab.Flick(0, -1);

        Assert.Same(screen.SelGene, Assert.Single(Shown(screen.PluggedInIcons)));
        m_Lab.Press(PadButton.West);
        Assert.Equal(9, Shown(screen.PluggedInIcons).Count);

        static List<Gene> Shown(List<GeneIcon> icons) =>
            [.. icons.Where(icon => icon.SceneObject.ActiveSelf).Select(icon => icon.Gene)];
    }

    [Fact]
    public void The_gamepad_scrolls_its_pick_into_view_when_a_page_outgrows_its_grid()
    {
        UIGene screen = OpenWithSmallGenes(24);
        for (int i = 0; i < 10; i++)
            m_Lab.Press(PadButton.South);

        // Grids of not quite two rows, so that the lower rows of a page lie below the view until it scrolls.
        List<SceneObject> views = [];
        foreach (string grid in (string[])["Body/Store/Grid", "Body/Plugged/Grid"])
        {
            SceneObject list = screen.SceneObject.Find(grid)!;
            list.Rect!.Height = 130;
            views.Add(list.Find("View")!);
        }

        m_Lab.Step();
        screen.ShowUI();
        // Collects each pick that lies outside its view, so that a failure names them all and not
        // just the first.
        List<string> hidden = [];
        for (int row = 0; row < 4; row++)
        {
            m_Lab.Flick(0, -1);
            Note("inventory", screen.InventoryIcons, views[0]);
        }

        m_Lab.Press(PadButton.LeftShoulder);
        for (int row = 0; row < 3; row++)
        {
            m_Lab.Flick(0, -1);
            Note("plugged in", screen.PluggedInIcons, views[1]);
        }

        // Proves that the walk reached the last gene; a pick that never moved would also leave the
        // hidden list empty.
        Assert.Same(Save.m_GenePluggedIn[9], screen.SelGene);
        Assert.Empty(hidden);

        void Note(string list, List<GeneIcon> icons, SceneObject view)
        {
            Rect shown = view.Rect!.WorldBounds;
            GeneIcon icon = icons.Single(icon => icon.SceneObject.ActiveSelf && icon.Gene == screen.SelGene);
            Rect box = icon.SceneObject.Rect!.WorldBounds;
            // Compares top and bottom edges only, as the pages scroll vertically.
            if (box.YMin < shown.YMin || box.YMax > shown.YMax)
                hidden.Add($"{list} {ListOfSelection().IndexOf(screen.SelGene)}");
        }

        List<Gene> ListOfSelection() => screen.SelGene.PluggedIn ? Save.m_GenePluggedIn : Save.m_GeneInventory;
    }

    [Fact]
    public void A_refusal_shows_its_tip_and_recycling_all_spares_the_protected()
    {
        for (int i = 0; i < 3; i++)
            m_Lab.GiveGene(Large);

        Open();
        // The first press plugs a large gene in, and the second is refused because the slots left
        // are too few for another.
        m_Lab.Press(PadButton.South);
        m_Lab.Press(PadButton.South);
        m_Lab.AssertTip("基因槽位不足");
        m_Lab.Press(PadButton.RightTrigger);
        m_Lab.AssertTip("基因碎片不足");
        // Protects the selected gene, so that recycling it is refused. Recycling all afterwards
        // must take the other one and spare this.
        m_Lab.Press(PadButton.DpadDown);
        m_Lab.Press(PadButton.West);
        m_Lab.AssertTip("器官被保护提示");
        Assert.Equal((2, 1, 0), (Save.m_GeneInventory.Count, Save.m_GenePluggedIn.Count, Save.m_GeneFragment));

        m_Lab.Press(PadButton.DpadUp);
        m_Lab.Confirm(byGamepad: true);
        Assert.True(Assert.Single(Save.m_GeneInventory).IsProtected);
    }

    [Fact]
    public void The_gamepad_steps_onto_the_short_last_row_and_a_recycle_hands_the_selection_on()
    {
        UIGene screen = OpenWithSmallGenes(8);
        m_Lab.UseGamepad();
        // A copy, so that the indices below still mean the same genes once the recycling has
        // shortened the save's own list.
        List<Gene> genes = [.. Save.m_GeneInventory];
        Assert.Same(genes[0], screen.SelGene);

        // Rows of three: 0-2, 3-5, 6-7.
        foreach (var (x, y, selected) in new[] { (1, 0, 1), (1, 0, 2), (0, -1, 5), (0, -1, 7), (0, -1, 7), (-1, 0, 6), (0, -1, 6) })
        {
            m_Lab.Flick(x, y);
            Assert.Same(genes[selected], screen.SelGene);
        }

        // Recycling 6 selects the gene that moves up into its place, 7. Recycling 7, now the last,
        // leaves none behind it, so the selection falls back to 5.
        m_Lab.Press(PadButton.West);
        Assert.Same(genes[7], screen.SelGene);
        m_Lab.Press(PadButton.West);
        Assert.Same(genes[5], screen.SelGene);
    }

    [Fact]
    public void A_drop_beside_the_target_keeps_the_gene_and_its_bar_and_back_first_closes_the_creation_panel()
    {
        m_Lab.GiveGene(Small);
        UIGene screen = Open();

        m_Lab.Drag(screen.InventoryIcons[0].SceneObject, m_Lab.Part("Store"));
        Assert.Empty(Save.m_GenePluggedIn);
        Assert.Contains(m_Lab.Shown<GeneralButtonTag>(), hint => hint.SceneObject.ActiveInHierarchy && hint.BtnType == BtnType.Install);

        m_Lab.Click(m_Lab.Part("Create"));
        m_Lab.Press(Key.Escape);
        Assert.Same(screen, m_Lab.TopScreen);

        // Recycles the only gene, after which neither a selection nor an info panel may remain.
        m_Lab.Press(Key.E);
        Assert.Empty(Save.m_GeneInventory);
        Assert.Null(screen.SelGene);
        Assert.DoesNotContain(m_Lab.Shown<GeneInfoPanel>(), panel => panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_filter_screen_opens_on_the_first_standing_toggle_stops_at_its_edges_and_a_second_press_clears()
    {
        m_Lab.GiveGene(Small);
        m_Lab.GiveGene(Large);
        UIGene screen = Open();
        m_Lab.UseGamepad();
        m_Lab.Press(PadButton.DpadRight);
        var filters = m_Lab.WaitFor<UIGeneFilterGamepad>();
        var toggles = filters.SceneObject.GetAllInChildren<GeneFilterUnit>();
        // Looks anew at each call, and Single fails unless exactly one toggle is highlighted.
        GeneFilterUnit Highlighted() => toggles.Single(unit => unit.SceneObject.Find("Highlight")!.ActiveSelf);

        GeneFilterUnit first = Highlighted();
        Assert.Equal(UIGene.GeneFilterType.Property, first.m_GeneFilterType);
        m_Lab.Press(PadButton.DpadUp);
        Assert.Same(first, Highlighted());

        m_Lab.Press(PadButton.DpadDown);
        m_Lab.Press(PadButton.DpadDown);
        GeneFilterUnit type = Highlighted();
        Assert.Equal(UIGene.GeneFilterType.Type, type.m_GeneFilterType);
        m_Lab.Press(PadButton.DpadDown);
        Assert.Same(type, Highlighted());

        // Both genes are of the first type; the second type leaves none of them.
        m_Lab.Press(PadButton.DpadRight);
        type = Highlighted();
        // Counted from the gene table, not from the screen. The assert below makes sure that the
        // filter has something to take away, or the test would prove nothing.
        int shown = Save.m_GeneInventory.Count(gene => gene.Csv.type == type.m_GeneType);
        Assert.NotEqual(2, shown);
        m_Lab.Press(PadButton.South);
        Assert.Equal(shown, Shown(screen.InventoryIcons));
        m_Lab.Press(PadButton.South);
        Assert.Equal(2, Shown(screen.InventoryIcons));

        static int Shown(List<GeneIcon> icons) => icons.Count(icon => icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_creation_count_keeps_between_one_and_what_the_fragments_buy()
    {
        int price = m_Lab.Data.GetGeneCost(1);
        Save.AddGeneFragment(7 * price);
        Open();
        m_Lab.Click(m_Lab.Part("Create"));
        SceneObject controls = m_Lab.Part("Creation").Find("Controls")!;
        int Count() => int.Parse(controls.Find("Count/Value")!.Get<Label>().Text);

        // The fragments buy seven: 3 plus 10 is cut to 7, and 4 minus 10 is raised to 1.
        foreach (var (button, count) in new[] { ("Add1", 2), ("Add1", 3), ("Add10", 7), ("Add1", 7), ("Minus1", 6), ("Minus1", 5), ("Minus1", 4), ("Minus10", 1), ("Minus1", 1) })
        {
            m_Lab.Click(controls.Find("Count/" + button)!);
            Assert.Equal(count, Count());
        }

        m_Lab.Click(controls.Find("Count/Add10")!);
        m_Lab.Click(controls.Find("Size/Larger")!);
        // A larger size costs more, so the count is cut again, but not below one. If size 2 cost
        // three times as much, 7 / 3 would leave 2.
        Assert.Equal(Math.Max(Math.Min(7 * price / m_Lab.Data.GetGeneCost(2), 7), 1), Count());
    }

    private UIGene Open() => m_Lab.Open<UIGene>(screen => screen.ShowUI());

    /// <summary>With every slot bought, so that all of them can be plugged in.</summary>
    private UIGene OpenWithSmallGenes(int count)
    {
        // Sets the slot level to the length of the GeneSlot table.
        Save.SetDataByBuild_GeneSlotLevel(MiscCfg.Instance.GeneSlot.Length);
        for (int i = 0; i < count; i++)
            m_Lab.GiveGene(Small);

        return Open();
    }
}
