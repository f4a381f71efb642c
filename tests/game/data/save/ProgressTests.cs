/*
 * Checks what the end of a trial does to progress and possessions: loot, lab points, completed
 * trials, opened areas and, in expert mode, lost organs; and what recycling pays. A trial is
 * staged by passing a TrialData with its result already set to Save.SetTrial, after which EndTrial
 * settles it. The expert-mode test calls EndTrial on GameDataManager, the others call it on Save.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class ProgressTests
{
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(30, 50, true, 20)]
    [InlineData(30, 50, false, 20)]
    public void A_boss_trial_with_loot_charges_its_cost_and_only_a_win_opens_the_next_area(int cost, int points, bool win, int left)
    {
        using var game = new Workshop(setup => setup
            .Rows("Area.csv", "id,is_trial,unlocked,next_area", "71,true,true,72", "72,true,,")
            .Rows("Trial.csv", "id,type,area,trial_index,boss_cost", $"7101,Boss,71,1,{cost}", "7201,Normal,72,1,")
            .Rows("Level.csv", "id,trial", "710101,7101"));
        if (points > 0)
            Save.AddLabPoint(71, points);
        Save.SetTrial(new TrialData { m_TrialID = 7101, m_AreaID = 71, m_TrialType = TrialType.Boss, m_TrialWin = win });
        // The 9 cells are paid out after a defeat too, and the cost is taken either way: 50 - 30
        // leaves 20 lab points.
        Save.TrialData.m_GainItems.Add(ResourceDrop.Create(ItemType.Cell, 9));

        Save.EndTrial();

        Assert.Equal((9, left), (Save.Cell, Save.GetLabPoint(71)));
        Assert.Equal((win, win), (Save.CheckTrialCompleted(7101), Save.CheckTrialUnlocked(7201)));
    }

    [Fact]
    public void Clearing_every_area_at_once_skips_a_next_area_that_has_no_row_yet()
    {
        // Area 71 names 72 as its next area, but no row 72 exists, so ForTest must leave no entry
        // for it.
        using var game = new HeadlessGame(new GameSetup().Rows("Area.csv", "id,is_trial,unlocked,next_area", "71,true,true,72"));
        game.EnterNewSlot();

        Save.ForTest();

        Assert.True(Save.CheckTrialCompleted(CsvManager.Instance.GetCsvArea(1).Trials[0].id));
        Assert.False(Save.AreaData.ContainsKey(72));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void In_expert_mode_a_defeat_costs_the_connected_organs_unless_the_player_fled(bool fled, int kept)
    {
        using var game = new Workshop();
        Save.m_ExpertMode = true;
        Hang(Hang(Brain, Clock, 0, Vessel1), Strike, 2);
        SkillNode loose = Give(Heavy);
        Save.SetTrial(new TrialData { m_TrialType = TrialType.Tutorial, m_Escape = fled });

        game.Get<GameDataManager>().EndTrial();

        // A defeat leaves the brain and the loose Heavy, 2 nodes; fleeing also keeps Clock and
        // Strike, which makes 4. Lost organs pay nothing.
        Assert.Equal((kept, kept + 2, 0), (Brain.ChildNodeCount(false), Save.AllSkillNodes.Count, Save.Cell));
        Assert.Equal([loose], Save.SkillNodeInventory);
    }

    [Fact]
    public void Recycling_everything_spares_a_sub_tree_with_a_protected_organ_and_pays_a_third_of_each_price()
    {
        using var game = new Workshop();
        MiscCfg prices = MiscCfg.Instance;
        (prices.OrganPriceBasic, prices.OrganPriceNormalAffix, prices.OrganPriceTopAffix) = (40, 20, 60);
        (prices.OrganPriceSpecialAffix, prices.OrganPriceDurability, prices.ReplicaOrganPriceDurability) = (150, 1, 2);
        SkillNode kept = Hang(Brain, Clock);
        // Protecting the child is enough to spare its parent too, so the brain, Clock and Strike
        // remain as the 3 nodes.
        Hang(kept, Strike).IsProtected = true;
        Edit.DisconnectSkillNode(kept);
        Give(Strike, Reach2, Spare1);
        Give(Replica);

        // (40 + 20 + 60 + 5) / 3 and (40 + 2 x 150 + 10) / 3.
        Assert.Equal(41 + 116, game.Get<GameDataManager>().DeleteAllSkillNode());
        // Each price is divided and rounded down by itself: 125 / 3 gives 41 and 350 / 3 gives
        // 116, together 157, whereas dividing the sum of 475 would give 158.
        Assert.Equal((157, 3), (Save.Cell, Save.AllSkillNodes.Count));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_last_trial_of_an_area_opens_the_next_area_and_the_first_two_also_a_difficulty(int areaID, bool dynamic, bool area)
    {
        using var game = new Workshop();
        CsvArea row = CsvManager.Instance.GetCsvArea(areaID);
        AreaData progress = Save.MakeSureAreaData(areaID);
        progress.CompletedTrials.AddRange(row.Trials.SkipLast(1).Select(trial => trial.id));
        // With one trial missing the next area is still closed, which ties its opening to the last
        // win.
        Assert.False(Save.CheckAreaUnlocked(row.next_area));

        Win(row.Trials[^1]);
        // For area 1 the difficulty is the dynamic one, for area 2 the area difficulty, and area 3
        // brings neither.
        Assert.Equal((dynamic, area, true), (Save.DynamicDifficultyUnlocked, Save.AreaDifficultyUnlocked, Save.CheckAreaUnlocked(row.next_area)));

        // Winning again records nothing new, but still counts towards the highest trial won.
        Save.m_HighestCompleteTrial = 0;
        Win(row.Trials[0]);
        Assert.Equal((row.Trials.Length, row.Trials[0].id), (progress.CompletedTrials.Count, Save.HighestCompleteTrial));

        static void Win(CsvTrial trial)
        {
            Save.SetTrial(new TrialData { m_TrialID = trial.id, m_AreaID = trial.area, m_TrialType = trial.type, m_TrialWin = true });
            Save.EndTrial();
        }
    }
}
