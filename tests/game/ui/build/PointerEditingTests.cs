/*
 * Drives the workshop with mouse and keyboard through cases where the outcome depends on a held
 * key, the pointer's place or the facility's level. The tests start from the tree in Start, act
 * through Bench, and read the result from the screen's state or from the tree written as text.
 * Where nothing may happen, the unchanged tree or map position is the proof.
 */
using static Orvix.Tests.UI.Bench;
using MouseOpState = Orvix.UI.UIOrganBuild.MouseOpState;

namespace Orvix.Tests.UI;

public class PointerEditingTests
{
    [Fact]
    public void Ctrl_takes_a_branch_for_one_click_only_and_never_a_lone_organ()
    {
        using var bench = new Bench(stock: 0);
        bench.Input.Press(Key.LeftCtrl);

        // Nerve is the leaf of the tree and has no branch to take, yet this click uses Ctrl up.
        // The next click on Quill, which does have a child, therefore picks a single organ too,
        // although Ctrl is still down.
        bench.Click(bench.Placed(Nerve));
        Assert.Equal(MouseOpState.SelectSkillNodeUnit, bench.Screen.CurrentMouseOpState);
        bench.Click(bench.Placed(Quill));
        Assert.Equal(MouseOpState.SelectSkillNodeUnit, bench.Screen.CurrentMouseOpState);

        bench.Input.Release(Key.LeftCtrl);
        // Ctrl counts for another click only after it was let go and pressed again; the step puts
        // a frame between the two.
        bench.Step();
        bench.Input.Press(Key.LeftCtrl);
        bench.Click(bench.Placed(Quill));
        Assert.Equal(MouseOpState.SelectNodeComponent, bench.Screen.CurrentMouseOpState);
        bench.Input.Release(Key.LeftCtrl);
    }

    [Fact]
    public void A_placed_organ_held_in_a_corner_pans_the_map_both_ways_and_a_stored_one_does_not()
    {
        using var bench = new Bench(stock: 5);
        Rect canvas = bench.Screen.SceneObject.GetInParent<CanvasLayout>().CanvasRect;
        Vector2 corner = new(canvas.XMin + 10, canvas.YMin + 10);

        Vector2 before = bench.Screen.WorkshopAreaTrans.AnchoredPosition;
        // The stored organ goes first, so the map must still be where it was when the placed
        // organ's turn comes.
        bench.BeginDrag(HostDriver.ScreenPointOf(bench.Stored(Fan).SceneObject), corner);
        bench.Run(0.3f);
        bench.Drop();
        Assert.Equal(before, bench.Screen.WorkshopAreaTrans.AnchoredPosition);

        bench.BeginDrag(HostDriver.ScreenPointOf(bench.Placed(Nerve).SceneObject), corner);
        bench.Run(0.3f);
        // Measured before the drop, so only the panning during the hold counts. Near the lower
        // left corner the map has to move right and up, more than 30 units each way in 0.3
        // seconds.
        Vector2 moved = bench.Screen.WorkshopAreaTrans.AnchoredPosition - before;
        bench.Drop();
        Assert.True(moved.X > 30 && moved.Y > 30, $"the map moved by {moved}");
    }

    [Fact]
    public void With_recycling_locked_the_keys_and_the_bar_offer_neither_recycling_nor_protection()
    {
        using var bench = new Bench(stock: 0);
        // The level is changed in the save while the screen is open, so the screen is closed and
        // opened again before its keys and hints are tested.
        bench.Save.FacilityLevelDic[FacilityType.OrganFacility] = 2;
        bench.Screen.CloseUI();
        var workshop = bench.Open<UIOrganBuild>(screen => screen.ShowUI());
        workshop.SetMapAnchoredPosition(Vector2.Zero);

        bench.Click(bench.Placed(Nerve));
        bench.Press(Key.E);
        Assert.Equal(Start, bench.Tree);
        // The `or` belongs to the pattern, not to the condition: the hint must be active and be
        // one of the two kinds to count.
        Assert.False(bench.Shown<GeneralButtonTag>().Exists(hint => hint.SceneObject.ActiveInHierarchy && hint.BtnType is BtnType.RetriveOrgan or BtnType.DeleteLock));
        Assert.False(workshop.BrainCapacityExpand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_organ_dropped_into_its_own_branch_stays_without_a_tip()
    {
        using var bench = new Bench(stock: 0);

        // Nerve sits below Quill, so accepting this drop would make Quill a descendant of itself.
        bench.Drag(bench.Placed(Quill), bench.SlotOf(Nerve), wholeBranch: true);

        Assert.Equal(Start, bench.Tree);
        // The comparison with true also passes on null, when the tip screen was not created at
        // all.
        Assert.NotEqual(true, UIManager.Instance.GetUIMain<UIGeneralTip>()?.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Children stand in parentheses after their parent: Heart 4001 holds Quill 16001, which holds
    /// Nerve 2001.
    /// </summary>
    private const string Start = "4001(16001(2001))";
}
