/*
 * Plays whole trials on the proving setup, from the first elevator through the result screen to
 * the base, and checks the payout of wins, losses and boss fights. Tests enter a trial with
 * Proving.Enter or pay for the boss with Embark, go through levels by elevator, and must leave the
 * result before the save holds the final amounts. Lose brings a run to one of several points
 * before ending it. Where a setup changes table rows, it does so before the game starts.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

public class TrialRoadTests
{
    private static GameData Save => GameData.instance;

    [Fact]
    public void A_trial_leads_through_every_kind_of_level_and_pays_out_at_the_base()
    {
        using HeadlessGame game = Proving.Start();
        TrialData trial = Proving.Enter(game, Proving.Kinds);
        int organs = Save.AllSkillNodes.Count;

        foreach (LevelType kind in Proving.Kinds)
        {
            // Set before each ride, so every new level has to take the value over and not start
            // the player at full health.
            Player.I.ActorData.HP = 37;
            game.TakeElevator(1);
            Assert.Equal((kind, 37), (Battle.Level.LevelType, Player.I.ActorData.HP));
            Assert.Equal(kind == LevelType.Platform ? MapMode.Final : MapMode.Normal, Battle.MapSceneData.Mode);
            // The previous map must be gone from the root once the next one is set.
            Assert.Single(MapSceneManager.I.MapRoot.Children);
            game.PlayLevel();
        }

        // Sorted by type name so that the comparison does not depend on the order in which the
        // drops were gained.
        Assert.Equal("Cell x120, LabPoint 80 x3, Organ 17001", trial.GainItems.OrderBy(drop => drop.ItemType.ToString()).Summary());
        // With the trial already won, an in-game save must be refused and report this error.
        game.ExpectError("refuse to save by trial progress", game.Get<SaveDataManager>().SaveInGame);
        game.LeaveResult();

        GameData stored = game.Get<SaveDataManager>().LoadAllSaveDatas()[0].GameData;
        Assert.Equal((120, 3, true), (stored.Cell, stored.GetLabPoint(Proving.Area), stored.CheckTrialCompleted(Proving.Trial)));
        Assert.Null(stored.TrialData);
        // The run ended on at most 37 hit points set by the test, so a full bar shows that the
        // base restored them.
        Assert.Equal((organs + 1, Player.I.ActorData.MaxHP), (Save.AllSkillNodes.Count, Player.I.ActorData.HP));
    }

    [Theory]
    [InlineData("killed", 10)]
    [InlineData("given up in the fight", 10)]
    [InlineData("given up on the pad", 10)]
    [InlineData("given up as the chest spills", 10)]
    [InlineData("given up in the start room", 0)]
    public void A_trial_that_is_not_won_keeps_half_and_the_next_one_can_be_played(string how, int cells)
    {
        using HeadlessGame game = Proving.Start();
        // The first level yields 20 cells, so each later way of losing costs 10 and keeps 10. In
        // the start room nothing has been looted yet and both amounts are zero.
        TrialData trial = Proving.Enter(game, LevelType.Survive, LevelType.Normal);
        if (cells > 0)
        {
            game.TakeElevator(1);
            game.PlayLevel();
            game.TakeElevator(1);
        }

        Lose(game, how);
        game.WaitFor<UITrialResult>();
        Assert.Equal((false, cells > 0 ? "Cell x10" : ""), (trial.TrialWin, trial.LostItems.Summary()));
        game.LeaveResult();

        Assert.Equal((cells, false), (Save.Cell, Save.CheckTrialCompleted(Proving.Trial)));
        Assert.True(Home.FacilityDic[FacilityType.GeneFacilityNormal].SceneObject.ActiveSelf);
        game.Embark(Proving.Trial);
        game.TakeElevator(0);
        game.PlayLevel();
        // Only the new run's 20 cells are counted; loot from the lost run must not carry over.
        Assert.Equal("Cell x20", Trial.LootItems.Summary());
    }

    [Theory]
    [InlineData(BossBornType.BeforeStart)]
    [InlineData(BossBornType.StartBattle)]
    public void A_boss_trial_ends_after_the_boss_has_fallen_and_costs_lab_points(BossBornType born)
    {
        using HeadlessGame game = Proving.Start(Proving.Setup().Rows("Level.csv", "id,boss_born_type", $"800201,{born}"));
        game.EnterBase().AddLabPoint(Proving.Area, 5);
        game.Embark(Proving.BossTrial);
        // A BeforeStart boss already stands on the map here, while a StartBattle boss appears only
        // once the level has begun.
        Assert.Equal(born == BossBornType.BeforeStart, CurrentMap.ActorAll.Exists(actor => actor is Boss));

        Level level = game.BeginLevel();
        game.KillMonsters();
        game.Step();
        // One step after the boss's death the level must still be running; WinLevel then carries
        // it to its end.
        Assert.False(level.End);
        game.WinLevel();
        game.Loot();
        game.LeaveResult();

        Assert.Equal((40, 3, true), (Save.Cell, Save.GetLabPoint(Proving.Area), Save.CheckTrialCompleted(Proving.BossTrial)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_of_boss_and_player_falls_first_decides_the_trial(bool bossFirst)
    {
        using HeadlessGame game = Proving.Start();
        game.EnterBase().AddLabPoint(Proving.Area, 5);
        game.Embark(Proving.BossTrial);
        game.BeginLevel();

        if (bossFirst)
            game.KillMonsters();
        game.KillPlayer();
        // Also runs after the player's death, so that a boss falling second is shown not to turn
        // the loss into a win.
        game.KillMonsters();
        if (bossFirst)
            game.Loot();

        game.WaitFor<UITrialResult>();
        Assert.Equal(bossFirst, Trial.TrialWin);
        game.LeaveResult();
    }

    [Fact]
    public void A_level_without_a_reward_opens_its_elevators_at_once()
    {
        using HeadlessGame game = Proving.Start(Proving.Setup().Rows("DifficultyData.csv", "id,drop_num", "800,0"));
        Proving.Enter(game, LevelType.Survive);
        game.TakeElevator(1);

        game.PlayLevel();

        Assert.Empty(Battle.MapDropChests);
        game.TakeElevator(0);
        Assert.Equal(1, Trial.LevelIndex);
    }

    [Fact]
    public void A_jackpot_and_the_drops_of_monsters_all_reach_the_loot()
    {
        using HeadlessGame game = Proving.Start(Proving.Setup().Rows("Actor.csv", "id,drop_num", "20101,10000"));
        // The level is swapped at index 1 of the first step before the elevator on that side is
        // taken.
        Proving.Enter(game).Levels[0][1] = Proving.LevelOf(LevelType.Normal, reward: TrialDropType.SuperMixed);
        game.TakeElevator(1);

        game.PlayLevel();

        Assert.Equal("Cell x80", Trial.LootItems.Summary());
        Assert.NotNull(UIManager.Instance.GetUIMain<UIJackpotChest>());
    }

    /// <summary>
    /// Any text other than the ones tested here begins the level and then gives up, so a misspelt
    /// case would not fail by itself.
    /// </summary>
    private static void Lose(HeadlessGame game, string how)
    {
        // Standing on the trigger starts the entrance without waiting for the fight, unlike
        // BeginLevel.
        if (how == "given up on the pad")
            game.StandAt(CurrentMap.SceneObject.GetInChildren<LevelBeginTrigger>()!);
        else if (how != "given up in the start room")
            game.BeginLevel();

        if (how == "given up as the chest spills")
        {
            game.WinLevel();
            game.RunUntil(() => Battle.MapDropChests.Count > 0);
            game.StandAt(Battle.MapDropChests[0]);
            // Stops as soon as one item lies on the map, before it is collected. The expected loss
            // stays at 10, so items still on the ground do not count as loot.
            game.RunUntil(() => Battle.GetMapDropItems.Count == 1);
        }

        game.Step(2);
        if (how == "killed")
            game.KillPlayer();
        else
            game.Choose(UIMenu.Option.GiveUp);
    }
}
