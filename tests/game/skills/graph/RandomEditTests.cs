/*
 * Plays thousands of random edits on one game and checks after each that the organs are still in
 * order. Editor picks an action and its organs from a seeded generator and makes the call, while
 * AssertSound walks the brains and both inventories and compares them with the save's own lists.
 * Editor also keeps its own count of organs, so a lost or doubled one is noticed. At every
 * hundredth step the game is reloaded and must come back the same.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class RandomEditTests
{
    /// <summary>
    /// Clock and Strike stand here twice, so each is drawn two times in nine and the other kinds
    /// once.
    /// </summary>
    private static readonly int[] s_Kinds = [Clock, Clock, OnHit, Charge, Strike, Strike, Heavy, Boon, Replica];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_the_player_does_each_organ_is_in_one_place_and_survives_a_reload(int seed)
    {
        using var game = new Workshop();
        // One generator makes all the choices, so a seed replays the same run. An added draw
        // changes the steps that come after it.
        var editor = new Editor(game, new SRandom(seed));
        game.Get<PlayerManager>().AddOneBrain(0, false);
        int deepest = 0;

        for (int step = 1; step <= 4000; step++)
        {
            editor.DoSomething();
            game.ThrowOnAlarm();
            AssertSound(editor.Owned);
            deepest = Math.Max(deepest, Save.AllSkillNodes.Max(organ => organ.ConnectedBrainNode == null ? 0 : organ.DeepFormBrain));
            if (step % 100 != 0)
                continue;

            string before = Everything(Save);
            game.Reload();
            Assert.Equal(before, Everything(Save));
        }

        // Guards against a run that passes because hardly anything was ever connected.
        Assert.True(deepest >= 5, "the trees stayed too shallow to prove much");
    }

    private static void AssertSound(int owned)
    {
        List<SkillNode> heads = [.. Save.BrainNodes, .. Save.SkillNodeInventory, .. Save.SkillNodeComponentInventory];
        List<SkillNode> placed = [.. heads.SelectMany(TreeOf)];
        // AllSkillNodes must match what is reached from the brains and the two inventories. Uids
        // keeps duplicates, so an organ reached twice shows up as well as a lost one.
        Assert.Equal(Uids(Save.AllSkillNodes), Uids(placed));
        // The editor's count does not come from the save, so it also catches an organ that
        // vanished from the lists and the trees alike. Brains are added because the editor does
        // not count them.
        Assert.Equal(owned + Save.BrainNodes.Count, placed.Distinct().Count());
        Assert.Equal(Uids(Save.SkillNodeComponentInventory.SelectMany(TreeOf)), Uids(Save.SkillNodeComponentNodeItems));
        Assert.All(heads, head => Assert.Null(head.ParentNode));
        Assert.All(Save.SkillNodeInventory, organ => Assert.Equal(0, organ.CurChildCount));
        Assert.All(Save.BrainNodes, brain => Assert.Equal(TreeOf(brain).Sum(organ => organ.Capacity), brain.CurCapacity));

        foreach (SkillNode parent in placed)
        {
            foreach (SkillNode child in parent.ChildOrgans())
            {
                Assert.Same(parent, child.ParentNode);
                Assert.Contains((int)child.NodeType, parent.BackConnectTypes);
                // In a tree without a brain at its head the cast gives null, and
                // ConnectedBrainNode must then be null too.
                Assert.Same(parent.GetHeadNode() as BrainNode, child.ConnectedBrainNode);
            }
        }
    }

    /// <summary>
    /// The head comes first, which lets Mapped leave out the brain with Skip(1). The sequence is
    /// lazy, so it has to be copied before an edit changes the links.
    /// </summary>
    private static IEnumerable<SkillNode> TreeOf(SkillNode head) => head.ChildOrgans().SelectMany(TreeOf).Prepend(head);

    private static string Uids(IEnumerable<SkillNode> organs) => string.Join(' ', organs.Select(organ => organ.UID).Order());

    /// <summary>Makes the calls of the build screen, on organs and slots picked blindly.</summary>
    private sealed class Editor(Workshop game, SRandom random)
    {
        private const int MostOwned = 30;

        public int Owned { get; private set; }

        private static List<SkillNode> Mapped => [.. Save.BrainNodes.SelectMany(brain => TreeOf(brain).Skip(1))];

        private static List<EmptyNode> FreeSlots =>
            [.. Save.BrainNodes.SelectMany(TreeOf).SelectMany(organ => organ.ChildNodes).OfType<EmptyNode>()];

        public void DoSomething()
        {
            switch (random.Next(40))
            {
                // At the cap the guard fails and a draw of 0 to 3 falls to the next case. Drops on
                // free slots then get 24 chances in 40 instead of 20.
                case < 4 when Owned < MostOwned:
                    Give(s_Kinds[random.Next(s_Kinds.Length)]);
                    Owned++;
                    break;
                case < 24:
                    DropOnFreeSlot();
                    break;
                case < 32:
                    DropOnOrgan();
                    break;
                case < 36:
                    Enchant();
                    break;
                case 36:
                    With(Mapped, organ => Edit.DisconnectSkillNode(organ, random.NextBool()));
                    break;
                case 37:
                    With(Save.SkillNodeComponentInventory, head => Edit.SplitNodeComponent(Player.I, head));
                    break;
                case 38:
                    With([.. Mapped, .. Save.SkillNodeInventory, .. Save.SkillNodeComponentInventory], Recycle);
                    break;
                default:
                    UsePlans();
                    break;
            }
        }

        /// <summary>
        /// An empty list means no action and no draw from the generator.
        /// </summary>
        private void With<T>(List<T> choices, Action<T> action)
        {
            if (choices.Count > 0)
                action(choices[random.Next(choices.Count)]);
        }

        private void DropOnFreeSlot() => With(FreeSlots, slot =>
        {
            (SkillNode parent, int index) = (slot.ParentNode, slot.SlotIndex);
            // The results are ignored, since a move may be refused: an organ can even be offered a
            // slot inside its own tree. What matters is that AssertSound still holds afterwards.
            switch (random.Next(6))
            {
                case 0:
                    With(Mapped, organ => Edit.ChangeConnectFromMapSkillNodeToSlot(Player.I, organ, slot));
                    break;
                case 1:
                    With(Mapped, organ => Edit.ChangeConnectFromMapNodeComponentToSlot(Player.I, organ, slot));
                    break;
                case 2:
                    With(Save.SkillNodeComponentInventory, head => Edit.ConnectFromComponentInventory(Player.I, parent, head, index));
                    break;
                default:
                    With(Save.SkillNodeInventory, organ => Edit.ConnectFromInventory(Player.I, parent, organ, index));
                    break;
            }
        });

        /// <summary>
        /// Organ and target can come from the same list, so they may be one and the same, or one
        /// may hang below the other.
        /// </summary>
        private void DropOnOrgan() => With(Mapped, target =>
        {
            switch (random.Next(4))
            {
                case 0:
                    With(Mapped, organ => Edit.ReplaceSkillNodeFromMapSkillNode(Player.I, organ, target, out _));
                    break;
                case 1:
                    With(Mapped, organ => Edit.ReplaceSkillNodeFromMapNodeComponent(Player.I, organ, target, out _));
                    break;
                case 2:
                    With(Save.SkillNodeComponentInventory, head =>
                        Edit.ReplaceSkillNodeFromInventoryComponentSet(Player.I, head, target, out _));
                    break;
                default:
                    With(Save.SkillNodeInventory, organ => Edit.ReplaceSkillNodeFromInventoryNode(Player.I, organ, target, out _));
                    break;
            }
        });

        private void Enchant() => With(Save.AllSkillNodes.FindAll(organ => organ is not BrainNode), organ =>
            game.Get<PotionManager>().ApplyPotionToSkillNode(Save, new Potion { ID = random.Next(1, 18), Count = 1 }, organ, out _));

        private void Recycle(SkillNode organ)
        {
            // A head outside the brains' trees goes with everything below it, while a mapped organ
            // may go alone. Owned is lowered before the recycling, while the tree can still be
            // counted whole.
            bool withChildren = organ.ParentNode == null || random.NextBool();
            Owned -= withChildren ? TreeOf(organ).Count() : 1;
            if (organ.ParentNode != null)
                Edit.RecycleConnectedSkillNode(Player.I, organ, withChildren);
            else if (Save.SkillNodeInventory.Contains(organ))
                Edit.RecycleSkillNodeInInventory(Player.I, organ);
            else
                Edit.RecycleSkillNodeInComponentInventory(Player.I, organ);
        }

        private void UsePlans()
        {
            // A stored plan may be applied many steps after it was made, when its organs hang
            // elsewhere.
            if (random.NextBool())
                Save.AddPlanData(game.Get<GameDataManager>().GeneratePlan());
            else
                With(Save.PlanDatas, plan => game.Get<GameDataManager>().ApplyPlanData(plan));
        }
    }
}
