/*
 * Checks where the workshop map places a brain, its free slots, its lines and the stored branches,
 * and how far the map can be dragged. The drawing tests open a Bench, read anchored positions from
 * the scene and compare them with positions worked out in the test, so a change of spacing in the
 * screen has to be repeated here. The limits are tested twice: as plain arithmetic on MapLimits,
 * and through a real drag in the detail window of a stored branch.
 */
using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class MapDrawingTests
{
    [Fact]
    public void An_empty_brain_fans_its_free_slots_out_beside_it_on_empty_lines()
    {
        using var bench = new Bench();
        bench.Click(bench.Screen.BrainPageIcons[1]);
        BrainNode brain = bench.Screen.BrainNode;
        int slots = brain.MaxChildNodeCount;

        Assert.Empty(bench.Screen.SkillNodeIcons);
        Assert.Equal(new Vector2(104f, 0f), bench.Screen.BrainUnit.SceneObject.Rect.AnchoredPosition);
        // Slots stand in one column 112 beyond the brain's own 104, with rows 96 apart and centred
        // on the brain. Three slots give y = 96, 0, -96; two give 48 and -48.
        Assert.Equal(
            Enumerable.Range(0, slots).Select(row => new Vector2(112f + 104f, -96f * (row - (slots - 1) / 2f))),
            bench.Screen.SkillNodeSlotUnits.Select(slot => slot.Rect.AnchoredPosition));
        Assert.Equal(slots, bench.Screen.SkillNodeLineUnits.Count);
        Assert.All(bench.Screen.SkillNodeLineUnits, line => Assert.False(line.ImageSwitch.CurSwitch));
    }

    [Fact]
    public void A_stored_branch_is_drawn_small_without_slots_but_keeps_the_rows_of_its_free_slots()
    {
        using var bench = new Bench();
        NodeComponentUnit unit = bench.StoredBranch();
        SkillNode head = unit.SkillNode;
        // Empty nodes are dropped from the expected list, but Item3 was worked out while they were
        // still in the map, so the organs keep the rows that those nodes push them to.
        var organs = head.CalculateSkillMap().SelectMany(level => level).Where(entry => entry.Item1 is not EmptyNode).ToList();

        Assert.Empty(unit.SkillNodeSlotUnits);
        // A step is 32 here for columns and rows alike, and rows count downwards: column 1, row
        // -0.5 lands at (32, 16). Both sequences must also agree in order.
        Assert.Equal(
            organs.Select(entry => new Vector2(32f * entry.Item2, -32f * entry.Item3)),
            unit.SkillNodeIcons.Select(icon => icon.Rect.AnchoredPosition));
        Assert.All(unit.SkillNodeIcons, icon => Assert.Equal(new Vector2(0.5f, 0.5f), icon.SceneObject.LocalScale));
        // Only the head has no line leading to it, so n organs need n - 1 lines.
        Assert.Equal(organs.Count - 1, unit.SkillNodeLineUnits.Count);
        Assert.All(unit.SkillNodeLineUnits, line =>
        {
            Assert.True(line.ImageSwitch.CurSwitch);
            Assert.Equal(new Vector2(1f, 0.5f), line.SceneObject.LocalScale);
        });

        // The egg hangs in the bladder's first slot; the free slots below it still take their rows.
        Assert.True(organs[1].Item3 < 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-500f, 500f, -100f, 300f)]
    [InlineData(500f, -500f, 300f, -300f)]
    public void A_map_is_clamped_to_its_limits_and_crossed_limits_give_way_to_the_greatest_x_and_the_least_y(
        float x, float y, float expectedX, float expectedY)
    {
        var open = new MapLimits(LeastX: -100f, GreatestX: 300f, GreatestY: 300f, LeastY: -300f);
        // No point satisfies these limits, so all three inputs end at (100, 100): the result is
        // GreatestX for x and LeastY for y, whatever was asked for.
        var crossed = new MapLimits(LeastX: 300f, GreatestX: 100f, GreatestY: -100f, LeastY: 100f);

        Assert.Equal(new Vector2(expectedX, expectedY), open.Clamp(new Vector2(x, y)));
        Assert.Equal(new Vector2(100f, 100f), crossed.Clamp(new Vector2(x, y)));
    }

    [Fact]
    public void The_detail_of_a_stored_branch_opens_on_its_head_and_its_map_stays_within_its_limits()
    {
        using var bench = new Bench();
        NodeComponentUnit unit = bench.StoredBranch();
        unit.ShowDetail();
        var detail = bench.WaitFor<UINodeComponentDetail>();

        SkillNodeIcon head = detail.CurrentSelectSkillNodeIcon;
        Assert.Same(unit.SkillNode, head.SkillNode);
        Assert.Equal(NodeSelState.Selected, head.CurIconSelState);
        Assert.Same(unit.SkillNode, Assert.Single(bench.Shown<OrganInfoPanel>()).SkillNode);
        Assert.Equal(2 * 112f, detail.WorkshopAreaTrans.SizeDelta.X);
        // The map opens at zero only if the limits allow it, so the expected value goes through
        // the same clamp.
        Assert.Equal(detail.RectLimit.Clamp(Vector2.Zero), detail.WorkshopAreaTrans.AnchoredPosition);

        Vector2 grip = HostDriver.ScreenPointOf(detail.CursorObj) + new Vector2(60, 0);
        bench.BeginDrag(grip, grip + new Vector2(5, 0));
        // The pull is meant to overshoot the map's travel to the right and downwards. Clamping a
        // point still farther out then gives the same corner, and the test needs no fixed limit
        // values.
        bench.DragTo(grip + new Vector2(5000, -5000));
        Assert.Equal(detail.RectLimit.Clamp(new Vector2(1e6f, -1e6f)), detail.WorkshopAreaTrans.AnchoredPosition);

        bench.Press(Key.Escape);
        Assert.Same(bench.Screen, bench.TopScreen);
    }
}
