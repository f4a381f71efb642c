/*
 * Covers what surrounds the map in the workshop: the paged list of stored organs with its filters,
 * the brain tabs, the overload warning, the purchase of a brain and the dragging of the
 * background. List tests compare the visible cells with a slice of the saved inventory, twelve to
 * a page. Most tests use a Bench; those for the purchase and the background drag use a plain
 * Facility and open the workshop themselves.
 */
using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class WorkshopListTests
{
    [Fact]
    public void The_gamepad_turns_pages_in_both_directions_and_the_marks_follow()
    {
        using var bench = new Bench(gamepad: true, stock: 25);
        bench.SteerTo(bench.SlotOf(Heart));
        bench.Press(PadButton.South);

        // Four rows down lead past the first page to the first cell of the second.
        for (int row = 0; row < 4; row++)
            bench.Flick(0, -1);

        // Fifteen effectors fit the slot, and they come first.
        Assert.Equal("2/3", bench.Screen.pageTextCom.Text);
        // The end of the range is exclusive: the second page shows indexes 12 to 23.
        Assert.Equal(bench.Save.SkillNodeInventory[12..24], bench.Cells.Select(cell => cell.SkillNode));
        Assert.Equal(NodeSelState.ReplaceSelected, bench.Cells[0].CurIconSelState);
        // Twelve of the fifteen fitting organs fill the first page, so three are left for this
        // one, followed by nine that don't fit.
        Assert.Equal(
            [.. Enumerable.Repeat(CompatibleState.Fully, 3), .. Enumerable.Repeat(CompatibleState.None, 9)],
            bench.Cells.Select(cell => cell.CurCompatibleState));

        // Left from the first cell of a page goes to the last cell of the page before it, index
        // 11.
        bench.Flick(-1, 0);
        Assert.Equal("1/3", bench.Screen.pageTextCom.Text);
        Assert.Equal(NodeSelState.ReplaceSelected, bench.Cells[11].CurIconSelState);
        bench.Hover(bench.Cells[11]);
    }

    [Fact]
    public void An_edit_stays_on_its_page_until_that_page_is_gone()
    {
        // 26 organs make pages of 12, 12 and 2, and two clicks lead to the last one.
        using var bench = new Bench(stock: 26);
        bench.Click(bench.Screen.NextPageBtn);
        bench.Click(bench.Screen.NextPageBtn);

        // The first recycling leaves 25, so page 3 remains with index 24 alone. The second leaves
        // 24, page 3 is gone, and the list falls back to page 2 with indexes 12 to 23.
        foreach ((string page, int first, int shown) in new[] { ("3/3", 24, 1), ("2/2", 12, 12) })
        {
            bench.Click(bench.Cells[0]);
            bench.Press(Key.E);

            Assert.Equal(page, bench.Screen.pageTextCom.Text);
            Assert.Equal(bench.Save.SkillNodeInventory.GetRange(first, shown), bench.Cells.Select(cell => cell.SkillNode));
        }
    }

    [Fact]
    public void Filters_combine_and_a_second_click_clears_one()
    {
        using var bench = new Bench();
        bench.Click(bench.Stored(Claw));
        bench.Press(Key.T);
        bench.Click(bench.Screen.OrganFilterBtn);
        bench.Run(0.3f);
        var claws = bench.Shown<OrganFilterUnit>().First(unit => unit.NodeType == EnumNodeType.Melee);
        var locked = bench.Shown<OrganFilterUnit>().First(unit => unit.FirstFilter == FirstFilter.Protected);

        bench.Click(claws);
        Assert.EndsWith("/9", bench.Screen.pageTextCom.Text);
        Assert.All(bench.Cells, cell => Assert.Equal(Claw, cell.SkillNode.ID));
        bench.Click(locked);
        // Both filters apply at once, so only the claw protected above is left.
        Assert.True(Assert.Single(bench.Cells).SkillNode.IsProtected);
        bench.Click(locked);
        // The second click clears the protection filter alone; the claw filter still holds, hence
        // nine pages as before.
        Assert.Equal("1/9", bench.Screen.pageTextCom.Text);
    }

    [Fact]
    public void Both_devices_reach_all_eight_brains()
    {
        using var bench = new Bench();
        // Counting down ends on brain 0, where the gamepad part has to start: the left trigger
        // wraps from 0 to 7, and the right one wraps back.
        for (int i = 7; i >= 0; i--)
        {
            bench.Click(bench.Screen.BrainPageIcons[i]);
            Assert.Same(bench.Save.BrainNodes[i], bench.Screen.BrainNode);
        }

        bench.UseGamepad();
        bench.Press(PadButton.LeftTrigger);
        Assert.Equal(7, bench.Screen.BrainIndex);
        bench.Press(PadButton.RightTrigger);
        Assert.Equal(0, bench.Screen.BrainIndex);
    }

    [Fact]
    public void The_warning_goes_only_when_the_shown_brain_recovers()
    {
        using var bench = new Bench(stock: 5);
        // Three organs are placed and three are grafted, which fills a capacity of 6. Fan is then
        // the seventh and brings up the warning; growing to 7 makes room for it.
        bench.Graft(bench.Brain, Heart, Claw, Nerve);
        bench.Screen.ShowUI();
        bench.Drag(bench.Stored(Fan), bench.SlotOf(Heart));
        Assert.Equal("节点超上限脑瘫".Localize(), bench.Screen.BrainWaringText.Text);

        // The notice concerns another brain, so the warning of the shown one must stay.
        EventHub.I.NotifyBrainReEffect(bench.Save.BrainNodes[1]);
        Assert.True(bench.Screen.BrainWarningObj.ActiveSelf);

        bench.Save.AddCell(1000);
        bench.Click(bench.Part("Grow"));
        Assert.False(bench.Screen.BrainWarningObj.ActiveSelf);
        Assert.Equal(7, bench.Reload().BrainNodes[0].MaxCapacity);
    }

    [Fact]
    public void A_purchase_tab_sells_a_brain_and_its_main_button_does_nothing()
    {
        using var lab = new Facility();
        var workshop = lab.Open<UIOrganBuild>(screen => screen.ShowUI());
        BrainPageIcon offer = workshop.BrainPageIcons[1];

        // Calls the tab's main action directly, as a click may land on the purchase button
        // instead. The brain index checked below must still be 0.
        offer.Action_OnClickBrainIcon(offer.BrainNode);
        lab.Click(offer);
        lab.AssertTip("细胞不足");
        Assert.Equal((0, 1), (workshop.BrainIndex, lab.Save.BrainNodes.Count));

        // Exactly the price is added, so the purchase has to leave 0 cells.
        lab.Save.AddCell(lab.Save.GetBrainExpandCost());
        lab.Click(offer);
        lab.AssertTip("大脑数量扩充");
        // Tuple elements are evaluated from left to right, so the save is reloaded before its
        // brains are counted.
        Assert.Equal((0, 2), (lab.Reload().m_Cell, lab.Save.BrainNodes.Count));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void The_map_follows_a_drag_on_its_background(int width, int height)
    {
        using var lab = new Facility(new GameSetup { ScreenSize = (width, height) });
        var workshop = lab.Open<UIOrganBuild>(screen => screen.ShowUI());
        Vector2 grip = HostDriver.ScreenPointOf(workshop.CursorObj) + new Vector2(0.1f * width, 0);
        lab.BeginDrag(grip, grip - new Vector2(20, 0));
        // Taken after the drag has begun with 20 pixels to the left. The pointer ends 50 left and
        // 40 down from the grip, so from here the brain has 30 and 40 still to go, in screen
        // pixels at either window size.
        Vector2 before = HostDriver.ScreenPointOf(workshop.BrainUnit.SceneObject);

        // The map opens at the right end of its travel, or beyond it, so it is pulled to the left.
        lab.DragTo(grip - new Vector2(50, 40));

        Assert.True(Vector2.Distance(before - new Vector2(30, 40), HostDriver.ScreenPointOf(workshop.BrainUnit.SceneObject)) < 1);
    }
}
