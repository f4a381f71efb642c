/*
 * Turns stored records back into live organs, and a live tree into a plan, and checks that slots,
 * links and affixes come through. Node and Affix build records field by field, while Letters reads
 * a tree from text. Most tests then recover the record and compare uids, shapes or affixes; the
 * one on older records starts from raw bytes, so it passes through the reader first.
 */
using static Orvix.Tests.StoredBytes;
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class OrganRecordTests
{
    /// <summary>
    /// In the first case B and G, the slots of A, come before D and E below B; a depth-first walk
    /// would give A B D E G F. Free slots are passed over, which the callback relies on because it
    /// reads uid without a null check.
    /// </summary>
    [Theory]
    [InlineData("A(B(D E) G(F))", "A B G D E F")]
    [InlineData("A(B(D(H) _) _ G)", "A B G D H")]
    public void A_stored_tree_is_walked_a_whole_row_of_slots_before_anything_below_it(string tree, string order)
    {
        List<string> visited = [];
        Letters(tree).Foreach(record => visited.Add(record.uid), true);

        Assert.Equal(order, string.Join(' ', visited));
    }

    [Fact]
    public void A_stored_link_that_breaks_the_rules_is_left_unmade_and_the_rest_of_the_tree_comes_back()
    {
        using var game = new Workshop();
        // The first organ no longer fits a brain's slot, and the row of the last is gone from the tables.
        SkillNodeSaveData brain = Node(
            BrainNode.RowId, "0", Node(Strike, "s", Node(Clock, "c1")), Node(Clock, "c2", Node(Heavy, "h")), Node(9999, "x", Node(Boon, "b")));
        brain.brainIndex = 0;
        Dictionary<SkillNodeSaveData, SkillNode> all = [];
        Dictionary<SkillNodeSaveData, SkillNode> unlinked = [];

        brain.RecoverFromHeadNodeData(all, unlinked);

        // The brain refuses the strike s, which keeps c1 in its own slot. The boon b has nothing
        // to hang under, as no organ is made for x. That leaves six organs from seven records.
        Assert.Equal(["s", "b"], unlinked.Values.Select(organ => organ.UID));
        Assert.All(unlinked.Values, organ => Assert.Null(organ.ParentNode));
        Assert.Equal("801(_ _)", Shape(unlinked.Values.First().ChildNodes[0]));
        Assert.Equal("1(_ 801(812(_) _) _)", Shape(all[brain]));
        Assert.Equal(6, all.Count);
    }

    [Fact]
    public void A_plan_names_the_brain_that_each_organ_hangs_under()
    {
        using var game = new Workshop();
        PlayerManager.I.AddOneBrain();
        PlayerManager.I.AddOneBrain();
        BrainNode third = Save.BrainNodes[2];
        SkillNode timer = Hang(third, Clock, 1);
        SkillNode strike = Hang(timer, Strike, 1);

        SkillNodeTreeData plan = SkillNodeTreeData.CreateByHead(third);

        SkillNodeTreeData organ = plan.ChildTreeDatas[1];
        Assert.Equal((true, 2, "2"), (plan.isBrain, plan.brainIndex, plan.uid));
        Assert.Equal((false, 2, Clock), (organ.isBrain, organ.brainIndex, organ.id));
        Assert.Equal([null, timer.UID, null], plan.ChildTreeDatas.Select(record => record?.uid));
        Assert.Equal([null, strike.UID], organ.ChildTreeDatas.Select(record => record?.uid));
    }

    [Fact]
    public void A_restored_organ_has_its_stored_affixes_in_their_slots_less_any_whose_row_is_gone()
    {
        using var game = new Workshop();
        SkillNodeSaveData record = Node(Strike, "s");
        record.skillaffixs = [Affix(Reach2, 0.25, locked: true), Affix(9999, 0.5), Affix(Spare1, 0.75)];
        record.skillaffix_invisible = Affix(Hidden1, 0.5);
        (record.Durability, record.isProtected, record.usedInUiShow) = (2, true, true);

        SkillNode organ = record.RecoverToNode();

        // The missing row leaves a null at index 1. Closing the gap would move Spare1 from slot 2
        // to slot 1.
        Assert.Equal(
            [(Reach2, 0.25, true), null, (Spare1, 0.75, false)],
            organ.SkillAffixes.Select(held => held is null ? null : ((int, double, bool)?)(held.csv.id, held.ValueRange, held.Locked)));
        Assert.Equal(("s", 2, true, true, Hidden1), (organ.UID, organ.Durability, organ.IsProtected, organ.usedInUiShow,
            organ.InvisibleAffix.csv.id));

        SkillNodeSaveData brain = Node(BrainNode.RowId, "3");
        (brain.brainIndex, brain.shopAddCapacity) = (3, 2);
        BrainNode rebuilt = Assert.IsType<BrainNode>(brain.RecoverToNode());
        Assert.Equal((3, "3", 8), (rebuilt.Index, rebuilt.UID, rebuilt.MaxCapacity));
    }

    [Fact]
    public void A_record_written_before_the_last_fields_existed_reads_them_as_unset_and_still_comes_back()
    {
        using var game = new Workshop();
        // The values end before skillaffix_specials, usedInUiShow and skillaffix_invisible, so
        // those come back unset. A false in the affix list is an empty slot, which puts Reach2 at
        // index 1.
        byte[] stored = Record(
            Strike, "s", 1, -1, Many(false, false), Many(false, Record(Reach2, 0.25, false, false), false), 3, false, 0, true, true);

        SkillNodeSaveData record = new RingBuffer(stored).Read<SkillNodeSaveData>();
        Assert.Equal((null, false, null), (record.skillaffix_specials, record.usedInUiShow, record.skillaffix_invisible));

        SkillNode organ = record.RecoverToNode();
        Assert.Equal((Reach2, 1, 3, true), (organ.SkillAffixes[1].csv.id, organ.SkillAffixes[1].Index, organ.Durability, organ.IsRecent));
    }

    /// <summary>Records named by letters, as in "A(B _ C)"; "_" is a free slot.</summary>
    private static SkillNodeSaveData Letters(string tree)
    {
        // The nested calls of Read share this position, so each goes on where the one before it
        // stopped.
        int at = 0;
        return Read();

        SkillNodeSaveData Read()
        {
            string name = tree[at++].ToString();
            if (name == "_")
                return null!;

            SkillNodeSaveData record = new() { uid = name, Childs = [] };
            if (at < tree.Length && tree[at] == '(')
            {
                List<SkillNodeSaveData> slots = [];
                // The loop's step passes the space or bracket after a slot, and the condition
                // looks back at it. For "A(B _)", at goes from 2 to 4 and then to 6, where tree[5]
                // is the closing bracket. The text needs one-character names, single spaces and at
                // least one slot inside a pair of brackets.
                for (at++; tree[at - 1] != ')'; at++)
                    slots.Add(Read());
                record.Childs = [.. slots];
            }

            return record;
        }
    }

    /// <summary>
    /// The brainIndex of -1 suits an organ; a record meant as a brain needs its own index set
    /// before it is recovered.
    /// </summary>
    private static SkillNodeSaveData Node(int id, string uid, params SkillNodeSaveData[] slots) => new()
    {
        id = id,
        uid = uid,
        seed = 1,
        brainIndex = -1,
        Childs = slots,
        skillaffixs = [],
        skillaffix_specials = [],
    };

    private static SkillAffixSaveData Affix(int id, double range, bool locked = false) => new() { id = id, range = range, locked = locked };
}
