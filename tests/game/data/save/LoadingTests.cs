/*
 * Checks what entering a save slot through GameDataManager makes of stored organs and plans, also
 * when the tables or brains no longer match them. The tests build organ trees with Workshop's
 * static helpers, load them again with Enter or Reload, then inspect Save and Brain. Shape writes
 * a tree as text: a row id, then its child slots in order, with _ for a free one, so 801(811(_) _)
 * holds an 811 in the first of two slots.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class LoadingTests
{
    [Theory]
    [InlineData(false, new int[0], new[] { 4001, 17001, 16001 }, new int[0])]
    [InlineData(true, new[] { 4001, 1700100, 200100, 17001 }, new[] { 16001, 1600103 }, new[] { 1, 4, 7 })]
    public void A_new_game_loads_back_as_it_was_made(bool skipTutorial, int[] chain, int[] loose, int[] potions)
    {
        using var game = new HeadlessGame();
        // Taken before the slot is entered. The ids spelled out below catch a mistake that
        // creation and loading share, which this comparison alone would miss.
        string made = Everything(game.Get<SaveDataManager>().CreateNewSaveData(1, skipTutorial, expert: true).GameData);

        game.Get<GameDataManager>().EnterGameWithData(game.Get<SaveDataManager>().LoadAllSaveDatas()[1]);

        Assert.Equal(made, Everything(Save));
        Assert.Equal(chain, Brain.GetInChildren(containsSelf: false).Select(organ => organ.ID));
        Assert.Equal(loose, Save.SkillNodeInventory.Select(organ => organ.ID));
        Assert.Equal(potions, Save.Potions.Select(stack => stack.ID));
        Assert.Equal((true, skipTutorial, 0), (Save.ExpertMode, Save.TutorialBattle2Finished, Brain.UnEffectReasons.Count));
    }

    [Fact]
    public void An_organ_whose_row_is_gone_takes_only_itself_and_its_plans_with_it()
    {
        using var game = new Workshop();
        game.Get<GameDataManager>().SaveAsPlan("empty");
        SkillNode timer = Hang(Brain, Clock);
        Hang(Hang(timer, Strike), OnHit);
        Hang(timer, Heavy, 1);
        Give(Boon);
        game.Get<GameDataManager>().SaveAsPlan("full");

        SaveData slot = game.Get<SaveDataManager>().LoadAllSaveDatas()[0];
        // The Clock in the brain and the loose Boon now have no row. Strike keeps its child OnHit
        // when Clock vanishes, while Heavy ends up alone.
        slot.GameData.BrainSkillNodes[0].Childs[0].id = slot.GameData.NodeInventoryDatas[0].id = 899;
        game.Enter(slot);

        Assert.Equal("1(_ _ _)", Shape(Brain));
        Assert.Equal(["812(_)"], Save.SkillNodeInventory.Select(Shape));
        Assert.Equal(["811(802(_) _)"], Save.SkillNodeComponentInventory.Select(Shape));
        Assert.Equal(4, Save.AllSkillNodes.Count);
        Assert.Equal(["empty"], Save.PlanDatas.Select(plan => plan.PlanName));
    }

    [Fact]
    public void Affixes_and_children_beyond_the_slots_of_a_changed_row_are_dropped_or_set_loose()
    {
        using var game = new Workshop();
        Hang(Hang(Hang(Brain, Clock), Strike, 0, Reach1, Spare1, Stunted3), OnHit, 1);
        // The stored Strike has three affixes and a child in slot 1, but its row now grants two
        // affixes and one slot, so Stunted3 is dropped and OnHit becomes loose.
        CsvSkillNode row = CsvManager.Instance.GetCsvSkillNode(Strike);
        (row.affix_count, row.connect_node) = (2, new RangeInt("connect_node", "1"));

        game.Reload();

        Assert.Equal("1(801(811(_) _) _ _)", Shape(Brain));
        Assert.Equal([Reach1, Spare1], Brain.ChildNodes[0].ChildNodes[0].SkillAffixes.Select(affix => affix.csv.id));
        Assert.Equal(["802(_)"], Save.SkillNodeInventory.Select(Shape));
    }

    [Fact]
    public void A_plan_gathers_its_organs_from_wherever_they_are_and_goes_with_any_of_them()
    {
        using var game = new Workshop();
        GameDataManager manager = game.Get<GameDataManager>();
        SkillNode timer = Hang(Brain, Clock, 2);
        SkillNode strike = Hang(timer, Strike, 1);
        Hang(strike, OnHit, 1);
        manager.SaveAsPlan("first");
        Edit.DisconnectSkillNode(strike);
        Hang(timer, Heavy);
        game.Reload();

        // Strike and OnHit are loose by now, and Heavy sits in a slot that the plan leaves free,
        // so applying it must push Heavy out.
        Assert.True(manager.ApplyPlanData(Save.PlanDatas[0]));
        Assert.Equal("1(_ _ 801(_ 811(_ 802(_))))", Shape(Brain));
        Assert.Equal(["812(_)"], Save.SkillNodeInventory.Concat(Save.SkillNodeComponentInventory).Select(Shape));

        manager.DeleteAllSkillNode();
        Assert.Single(Save.PlanDatas);
        Edit.RecycleConnectedSkillNode(Player.I, Brain.ChildNodes[2], includeChild: false);
        Assert.Empty(Save.PlanDatas);
    }

    [Fact]
    public void A_plan_empties_a_brain_that_it_does_not_name_and_passes_over_a_brain_that_is_gone()
    {
        using var game = new Workshop();
        GameDataManager manager = game.Get<GameDataManager>();
        Hang(Brain, Clock);
        PlanData plan = manager.SaveAsPlan("one brain");
        game.Get<PlayerManager>().AddOneBrain(0, false);
        SkillNode second = Hang(Save.BrainNodes[1], Clock);

        // The second brain's tree, but filed under a brain that the player does not have.
        plan.Trees.Add(SkillNodeTreeData.CreateByHead(Save.BrainNodes[1]));
        plan.Trees[^1].brainIndex = 3;

        // No tree is filed under index 1, so the second brain is emptied and its Clock moves to
        // the inventory; the tree under index 3 is skipped without failing the call.
        Assert.True(manager.ApplyPlanData(plan));

        Assert.Equal(["1(801(_ _) _ _)", "1(_ _ _)"], Save.BrainNodes.Select(Shape));
        Assert.Equal([second], Save.SkillNodeInventory);
    }
}
