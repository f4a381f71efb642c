/*
 * Runs the workshop's edits from the user's input to the reloaded save, once by pointer and once
 * by gamepad. The Edits table gives the expected state for each edit; EditByPointer and
 * EditByGamepad turn the same edit into different input, and AssertSaved compares the outcome
 * after the screen was closed. A new edit needs a table row and a case in both drivers. The
 * remaining tests cover moves, swaps, refusals and a change of device while a dialog is open.
 */
using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class WorkshopEditingTests
{
    /// <summary>
    /// The tree that a Bench starts with, children in parentheses after their parent and siblings
    /// parted by a space.
    /// </summary>
    private const string Start = "4001(16001(2001))";
    /// <summary>
    /// The branch that a Bench stores: a bladder with an egg in it. Its two organs are not part of
    /// the stored count, so splitting it adds 2 to the stock.
    /// </summary>
    private const string Branch = "5001(24001)";

    /// <summary>
    /// The order matters: AssertSaved takes RecyclePlaced and everything after it as edits that
    /// yield cells. An edit without such a yield belongs before RecyclePlaced.
    /// </summary>
    public enum Edit
    {
        Connect,
        Replace,
        ConnectBranch,
        ReplaceByBranch,
        TakeApart,
        StoreWhole,
        Split,
        RecyclePlaced,
        RecyclePlacedBranch,
        RecycleStored,
        RecycleStoredBranch,
        RecycleAll,
    }

    /// <summary>The edit, then the brain's tree, the stored branches and the number of stored organs after it.</summary>
    public static TheoryData<Edit, string, string, int> Edits => new()
    {
        { Edit.Connect, "4001(16001(2001) 17001)", Branch, Stock - 1 },
        { Edit.Replace, "4001(16002(2001))", Branch, Stock },
        { Edit.ConnectBranch, $"{Start} {Branch}", "", Stock },
        { Edit.ReplaceByBranch, Branch, Start, Stock },
        { Edit.TakeApart, "4001", Branch, Stock + 2 },
        { Edit.StoreWhole, "4001", $"{Branch} 16001(2001)", Stock },
        { Edit.Split, Start, "", Stock + 2 },
        { Edit.RecyclePlaced, "4001", Branch, Stock + 1 },
        { Edit.RecyclePlacedBranch, "4001", Branch, Stock },
        { Edit.RecycleStored, Start, Branch, Stock - 1 },
        { Edit.RecycleStoredBranch, Start, "", Stock },
        { Edit.RecycleAll, Start, "", 0 },
    };

    /// <summary>
    /// The counts follow from where the organs go. Replace takes Fan from the stock and returns
    /// Quill, so it stays at Stock, while Nerve passes to Fan. RecyclePlaced destroys Quill but
    /// returns the Nerve below it, hence Stock + 1; RecyclePlacedBranch destroys both and leaves
    /// Stock.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void The_pointer_makes_every_edit_and_closing_keeps_it(Edit edit, string tree, string branches, int stored)
    {
        using var bench = new Bench();

        EditByPointer(bench, edit);
        // Closing comes before the check because the test is about what remains after the screen
        // is gone.
        bench.ClickHint(BtnType.Back);

        AssertSaved(bench, edit, tree, branches, stored);
    }

    /// <summary>
    /// Uses the same table as the pointer test, so both devices have to reach identical saves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void The_gamepad_makes_every_edit_and_closing_keeps_it(Edit edit, string tree, string branches, int stored)
    {
        using var bench = new Bench(gamepad: true);

        EditByGamepad(bench, edit);
        // The pad gets two presses where the pointer needs one click on Back. AssertSaved then
        // checks first that the screen is really closed.
        bench.Press(PadButton.East);
        bench.Press(PadButton.East);

        AssertSaved(bench, edit, tree, branches, stored);
    }

    [Theory]
    [InlineData(false, "4001(16001) 2001")]
    [InlineData(true, "4001(16001(2001))")]
    public void A_placed_organ_is_dragged_to_another_slot_alone_or_with_its_branch(bool wholeBranch, string expected)
    {
        using var bench = new Bench(stock: 0);

        // Moved alone, Quill leaves Nerve behind, which goes to the stock: "4001(16001) 2001".
        // Moved with its branch, it keeps Nerve, and the stock stays empty.
        bench.Drag(bench.Placed(Quill), bench.SlotOf(Heart), wholeBranch);

        // The tree text doesn't show which slot an organ is in, so the move to Heart's second slot
        // is checked by index.
        Assert.Equal(Quill, bench.Placed(Heart).SkillNode.ChildNodes[1].ID);
        // With an empty stock the text ends in a space, which Trim removes.
        Assert.Equal(expected, $"{bench.Tree} {string.Concat(bench.Save.SkillNodeInventory.Select(organ => organ.ID))}".Trim());
    }

    [Fact]
    public void Two_placed_organs_swap_and_a_long_press_picks_a_whole_branch()
    {
        using var bench = new Bench(stock: 5);
        bench.Drag(bench.Stored(Fan), bench.SlotOf(Heart));

        // Dropping one placed organ on another exchanges them, but children stay with the place:
        // Nerve, which hung under Quill, now hangs under Fan.
        bench.Drag(bench.Placed(Fan), bench.Placed(Quill));
        Assert.Equal("4001(16002(2001) 16001)", bench.Tree);

        bench.Hover(bench.Placed(Fan));
        bench.Input.Press(MouseButton.Left);
        // Holding the button for 1.1 seconds picks Fan with all that hangs from it, without Ctrl.
        bench.Run(1.1f);
        bench.Drop();
        // The drag starts on Nerve, yet the picked branch moves as a whole, so 16002(2001) is
        // stored with Fan as its head.
        bench.Drag(bench.Placed(Nerve), bench.Screen.DisconnectComponentArea);
        Assert.Equal(("4001(16001)", $"{Branch} 16002(2001)"), (bench.Tree, bench.Branches));
    }

    [Fact]
    public void A_refusal_shows_its_tip_and_changes_nothing()
    {
        using var bench = new Bench(stock: 5);

        bench.Drag(bench.Stored(Claw), bench.SlotOf(bench.Brain));
        bench.AssertTip("器官不兼容提示");
        // Nerve lies inside the branch that Heart heads, so the branch would have to replace a
        // part of itself.
        bench.Drag(bench.Placed(Heart), bench.Placed(Nerve), wholeBranch: true);
        bench.AssertTip("父子级关系冲突提示");
        bench.Click(bench.Part("Grow"));
        bench.AssertTip("细胞不足");

        bench.Click(bench.Placed(Nerve));
        // T protects the selected Nerve, and E is then refused for that organ.
        bench.Press(Key.T);
        bench.Press(Key.E);
        bench.AssertTip(UIOrganBuild.ProtectedTip);
        bench.UseGamepad();
        bench.SteerTo(bench.Placed(Quill));
        // A hold of this length asks for the whole branch. Quill itself is not protected, but the
        // Nerve below it is, so the refusal carries the other tip.
        bench.Hold(PadButton.West, 1.7f);
        bench.AssertTip(UIOrganBuild.SelectContainsProtectedTip);

        // Too long for the one, too short for the other.
        bench.Hold(PadButton.West, 1f);
        bench.Hold(PadButton.North, 1f);
        // The starting values, compared together after all the refusals: tree, stored organs,
        // cells and the brain's capacity.
        Assert.Equal((Start, 5, 0, 6), (bench.Tree, bench.Save.SkillNodeInventory.Count, bench.Save.m_Cell, bench.Brain.MaxCapacity));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recycle_takes_the_organ_that_was_asked_about_though_the_device_changes_under_the_dialog(bool askByGamepad)
    {
        using var bench = new Bench(askByGamepad, stock: 0);
        // The plan is saved while all three organs are placed, so it includes the Nerve that is
        // about to be recycled.
        bench.Data.SaveAsPlan("all three");
        bench.Data.SetDeleteLock(bench.Placed(Quill).SkillNode);
        if (askByGamepad)
        {
            bench.SteerTo(bench.Placed(Nerve));
            // The map is moved after Nerve was chosen, so the organ stays chosen while its place
            // on the screen changes.
            bench.Screen.SetMapAnchoredPosition(Vector2.Zero);
            bench.Press(PadButton.West);
        }
        else
        {
            bench.Click(bench.Placed(Nerve));
            bench.Screen.SetMapAnchoredPosition(Vector2.Zero);
            bench.Press(Key.E);
        }

        bench.UseGamepad();
        // Going from gamepad to pointer and back, with the dialog still open, makes the screen
        // choose its organ anew.
        bench.Click(Vector2.One);
        bench.UseGamepad();
        // Guards the test itself: if Nerve were still the described organ, the confirmation would
        // hit the right one even when it followed the current selection.
        Assert.NotEqual(Nerve, bench.Described.ID);
        bench.Confirm(byGamepad: true);

        Assert.Equal("4001(16001)", bench.Tree);
        // The plan goes together with the organ that it used.
        Assert.Empty(bench.Save.m_PlanDatas);
    }

    private static void AssertSaved(Bench bench, Edit edit, string tree, string branches, int stored)
    {
        // The order is fixed: the screen must be closed first, then Reload reads the save back,
        // and only after that are tree, branches and stock compared. Without the reload the test
        // would see only what is in memory.
        Assert.False(bench.Screen.SceneObject.ActiveSelf);
        bench.Reload();
        Assert.Equal((tree, branches, stored), (bench.Tree, bench.Branches, bench.Save.SkillNodeInventory.Count));
        // Works in both directions: recycling must have brought cells, and the other edits must
        // have brought none.
        Assert.Equal(edit >= Edit.RecyclePlaced, bench.Save.m_Cell > 0);
    }

    /// <summary>
    /// Each edit ends with the screen still open; the calling test closes it.
    /// </summary>
    private static void EditByPointer(Bench bench, Edit edit)
    {
        switch (edit)
        {
            case Edit.Connect:
                bench.Drag(bench.Stored(Claw), bench.SlotOf(Heart));
                break;
            case Edit.Replace:
                bench.Drag(bench.Stored(Fan), bench.Placed(Quill));
                break;
            case Edit.ConnectBranch:
                bench.Drag(bench.StoredBranch(), bench.SlotOf(bench.Brain));
                break;
            case Edit.ReplaceByBranch:
                bench.Drag(bench.StoredBranch(), bench.Placed(Heart));
                break;
            case Edit.TakeApart:
                // TakeApart and StoreWhole make the same drag and differ only in the target: this
                // area returns Quill and Nerve as two single organs, the other keeps them as one
                // branch.
                bench.Drag(bench.Placed(Quill), bench.Screen.DisconnectUnitArea, wholeBranch: true);
                break;
            case Edit.StoreWhole:
                bench.Drag(bench.Placed(Quill), bench.Screen.DisconnectComponentArea, wholeBranch: true);
                break;
            case Edit.Split:
                bench.Click(Facility.Part(bench.StoredBranch(), "Split"));
                break;
            case Edit.RecyclePlaced or Edit.RecyclePlacedBranch:
                // Ctrl has to be down before the click, since the click decides whether the organ
                // or its branch is selected.
                if (edit == Edit.RecyclePlacedBranch)
                    bench.Input.Press(Key.LeftCtrl);

                bench.Click(bench.Placed(Quill));
                bench.ClickHint(BtnType.RetriveOrgan);
                break;
            case Edit.RecycleStored or Edit.RecycleStoredBranch:
                bench.Click(edit == Edit.RecycleStored ? bench.Stored(Egg) : bench.StoredBranch());
                bench.Press(Key.E);
                break;
            case Edit.RecycleAll:
                bench.Click(bench.Screen.DeleteAllBtn);
                // Of the edits made here, only the recycling of everything asks for confirmation.
                bench.Confirm();
                break;
        }
    }

    /// <summary>
    /// Works in two stages: first the focus is brought to the map or to one of the lists, then the
    /// edit is made from there. The second switch relies on the place that the first one chose.
    /// </summary>
    private static void EditByGamepad(Bench bench, Edit edit)
    {
        // Edits of placed organs steer on the map. Of the rest, the left shoulder leads to the
        // stored organs and the right one to the stored branches, so Split, ConnectBranch,
        // ReplaceByBranch and RecycleStoredBranch fall through to the right.
        if (edit is Edit.Connect)
            bench.SteerTo(bench.SlotOf(Heart));
        else if (edit is Edit.TakeApart or Edit.StoreWhole or Edit.RecyclePlaced or Edit.RecyclePlacedBranch)
            bench.SteerTo(bench.Placed(Quill));
        else
            bench.Press(
                edit is Edit.Replace or Edit.RecycleStored or Edit.RecycleAll ? PadButton.LeftShoulder : PadButton.RightShoulder);

        switch (edit)
        {
            case Edit.Connect:
                // Here the slot is chosen first and the organ second: South on the slot leads to
                // the list, and South on Claw fills the slot.
                bench.Press(PadButton.South);
                bench.StepTo(Claw);
                bench.Press(PadButton.South);
                break;
            case Edit.Replace or Edit.ConnectBranch or Edit.ReplaceByBranch:
                // The other way round from Connect: the stored organ or branch is picked up first,
                // then carried to its target on the map.
                bench.StepTo(edit == Edit.Replace ? Fan : Bladder);
                bench.Press(PadButton.South);
                bench.SteerTo(
                    edit == Edit.ConnectBranch ? bench.SlotOf(bench.Brain) : bench.Placed(edit == Edit.Replace ? Quill : Heart));
                bench.Press(PadButton.South);
                break;
            case Edit.TakeApart or Edit.Split or Edit.StoreWhole:
                // The length of the hold chooses the edit: a short one takes the branch apart,
                // whether placed or stored, and 1.7 seconds store it whole.
                bench.Hold(PadButton.North, edit == Edit.StoreWhole ? 1.7f : 0.1f);
                break;
            case Edit.RecycleAll:
                bench.Press(PadButton.DpadUp);
                bench.Confirm(byGamepad: true);
                break;
            default:
                // Takes the four recycling edits left over. Only a placed branch needs the long
                // hold; a stored branch has its own place in the list, so a short press recycles
                // all of it.
                bench.Hold(PadButton.West, edit == Edit.RecyclePlacedBranch ? 1.7f : 0.1f);
                break;
        }
    }
}
