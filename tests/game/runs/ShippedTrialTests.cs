/*
 * Plays trials from the unmodified tables and checks that what a run gains on its result screen is
 * exactly what reaches the save. Each run test notes the holdings first, embarks, plays to a win
 * or a loss, counts the result's drops with Count, and leaves the result before reading the slot
 * back from its file. Holdings reads the live save and StoredOrgans the loaded one, so the two
 * organ counts have to cover the same organs. The last test plays nothing and compares only the
 * rooms in the trial table.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

/// <summary>The first trial as it ships, with no row changed: its maps, monsters, chests and rewards.</summary>
public class ShippedTrialTests
{
    // With this seed the five steps of the first trial offer, on the chosen side, one of each kind of level.
    private const int Seed = 13;
    private const int TrialID = 101;
    private const int AreaID = 1;
    /// <summary>
    /// Holds the elevator side to take at each step, 0 or 1. It fits only the seed above: another
    /// seed may put other kinds behind these sides, which the check on the kinds would report.
    /// </summary>
    private static readonly int[] Route = [1, 1, 1, 0, 0];

    /// <summary>
    /// Looks the instance up on each use, so after a second game has continued the slot it gives
    /// that game's data.
    /// </summary>
    private static GameData Save => GameData.instance;

    [Fact]
    public void A_won_run_passes_every_kind_of_level_and_all_it_gained_is_in_the_save()
    {
        using var folder = new TemporaryFolder();
        var setup = new GameSetup { Seed = Seed, DataFolder = folder.Path };
        int cells, points, organs, gainedOrgans;
        string[] looted;
        // The block disposes the first game before the second one opens the same folder, and the
        // counts declared outside it carry the expected values across.
        using (var game = new HeadlessGame(setup))
        {
            game.EnterBase();
            (cells, points, organs) = Holdings();
            game.Embark(TrialID);

            List<LevelType> kinds = [];
            foreach (int side in Route)
            {
                game.TakeElevator(side);
                kinds.Add(Battle.Level.LevelType);
                game.PlayLevel();
            }

            game.WaitFor<UITrialResult>();
            // The reference is taken before leaving the result, since the drops are still needed
            // afterwards and the stored slot no longer holds the trial.
            TrialData run = Trial;
            Assert.Equal([LevelType.Platform, LevelType.Normal, LevelType.Elite, LevelType.Trail, LevelType.Survive], kinds);
            Assert.True(run.TrialWin);
            Assert.Empty(run.LostItems);
            (int gainedCells, int gainedPoints, gainedOrgans) = Count(run.GainItems);
            // Lab points are fixed by the trial's row and can be compared exactly. Cells and
            // organs are only required to be present.
            Assert.True(gainedCells > 0 && gainedPoints == CsvManager.Instance.GetCsvTrial(TrialID).lab_point && gainedOrgans > 0);
            game.LeaveResult();

            GameData stored = game.Get<SaveDataManager>().LoadAllSaveDatas()[0].GameData;
            Assert.Equal((cells + gainedCells, points + gainedPoints, organs + gainedOrgans),
                (stored.Cell, stored.GetLabPoint(AreaID), StoredOrgans(stored)));
            Assert.True(stored.CheckTrialCompleted(TrialID));
            Assert.Null(stored.TrialData);
            looted = [.. run.GainItems.OfType<OrganDrop>().Select(drop => drop.Item.UID)];
        }

        // The slot is entered again by a game that knows only the file.
        using var later = new HeadlessGame(setup);
        later.Continue();
        Assert.Equal(organs + gainedOrgans, Save.AllSkillNodes.Count);
        // The first argument is the larger set: each looted UID must be in the inventory, which
        // may hold other organs too.
        Assert.Subset(Save.SkillNodeInventory.Select(organ => organ.UID).ToHashSet(), looted.ToHashSet());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_lost_or_given_up_on_its_third_level_keeps_what_the_result_shows_and_no_more(bool killed)
    {
        using var game = new HeadlessGame(new GameSetup { Seed = Seed });
        game.EnterBase();
        (int cells, int points, int organs) = Holdings();
        game.Embark(TrialID);
        // Two levels are finished to collect loot, and the third is begun but not won.
        foreach (int side in Route[..2])
        {
            game.TakeElevator(side);
            game.PlayLevel();
        }

        game.TakeElevator(Route[2]);
        game.BeginLevel();
        game.Step(2);
        if (killed)
            game.KillPlayer();
        else
            game.Choose(UIMenu.Option.GiveUp);
        game.WaitFor<UITrialResult>();

        TrialData run = Trial;
        (int lootCells, _, _) = Count(run.LootItems);
        (int keptCells, int keptPoints, int keptOrgans) = Count(run.GainItems);
        (int lostCells, _, _) = Count(run.LostItems);
        Assert.False(run.TrialWin);
        // Integer division rounds the kept half up: of 45 looted cells, (45 + 1) / 2 = 23 are kept
        // and 22 are lost.
        Assert.Equal((lootCells, (lootCells + 1) / 2), (keptCells + lostCells, keptCells));
        Assert.Equal(0, keptPoints);
        game.LeaveResult();

        GameData stored = game.Get<SaveDataManager>().LoadAllSaveDatas()[0].GameData;
        // Points are compared with the amount held before the run, since a lost run adds none.
        Assert.Equal((cells + keptCells, points, organs + keptOrgans), (stored.Cell, stored.GetLabPoint(AreaID), StoredOrgans(stored)));
        Assert.False(stored.CheckTrialCompleted(TrialID));
        Assert.Null(stored.TrialData);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_boss_pays_its_loot_for_lab_points_whether_it_falls_or_the_player_does(bool won)
    {
        const int bossTrial = 106;
        using var game = new HeadlessGame(new GameSetup { Seed = Seed });
        int cost = CsvManager.Instance.GetCsvTrial(bossTrial).boss_cost;
        // One point more than the cost makes the trial affordable and leaves a remainder, so both
        // a missing and a double charge would show.
        game.EnterBase().AddLabPoint(AreaID, cost + 1);
        int cells = Save.Cell;
        game.Embark(bossTrial);
        game.BeginLevel();
        Assert.Contains(CurrentMap.ActorAll, actor => actor is Boss);

        if (won)
        {
            game.WinLevel();
            game.Loot();
        }
        else
        {
            game.Step(2);
            game.KillPlayer();
        }

        game.WaitFor<UITrialResult>();
        (int keptCells, _, _) = Count(Trial.GainItems);
        Assert.Equal((won, won), (Trial.TrialWin, keptCells > 0));
        // The cost is due only if the result holds something. With a cost of 5 the slot starts at
        // 6 and ends at 1 after a gain, or stays at 6 when nothing was gained.
        int paid = Trial.GainItems.Count > 0 ? cost : 0;
        game.LeaveResult();

        GameData stored = game.Get<SaveDataManager>().LoadAllSaveDatas()[0].GameData;
        Assert.Equal((cells + keptCells, cost + 1 - paid, won), (stored.Cell, stored.GetLabPoint(AreaID), stored.CheckTrialCompleted(bossTrial)));
    }

    // A run draws its kinds of level, so a room comes back only when a kind does, and the next trial of the area
    // meets that kind in another room.
    [Fact]
    public void Each_trial_fights_its_five_kinds_in_five_rooms_and_the_next_trial_moves_each_kind_to_another()
    {
        using var game = new HeadlessGame();
        CsvTrial[] trials = [.. CsvManager.Instance.GetCsvTrials().Values.Where(trial => trial.type == TrialType.Normal && trial.area is >= 1 and <= 5)];
        // Guards the loop below, which would pass without checking anything if the filter matched
        // no trial.
        Assert.Equal(25, trials.Length);

        foreach (CsvTrial trial in trials)
        {
            int[] rooms = [.. Proving.Kinds.Select(kind => trial.LevelDic[kind].map_id)];
            Assert.True(rooms.Distinct().Count() == rooms.Length, $"trial {trial.id} fights in the rooms {string.Join(", ", rooms)}");
            // The last trial of an area has no successor, so the pattern fails and the comparison
            // is skipped.
            if (trials.FirstOrDefault(other => other.area == trial.area && other.trial_index == trial.trial_index + 1) is { } next)
            {
                Assert.All(Proving.Kinds, kind => Assert.True(
                    next.LevelDic[kind].map_id != trial.LevelDic[kind].map_id, $"{kind} of trials {trial.id} and {next.id}"));
            }
        }
    }

    /// <summary>The organs in a slot as read from its file, before it is entered: brains and every organ below them.</summary>
    private static int StoredOrgans(GameData stored)
    {
        int count = 0;
        // An organ may sit under a brain or in either inventory, so the three lists are walked
        // together and the callback counts each node visited.
        foreach (SkillNodeSaveData head in stored.BrainSkillNodes.Concat(stored.NodeInventoryDatas).Concat(stored.NodeComponentInventoryDatas))
            head.Foreach(_ => count++, true);
        return count;
    }

    private static (int Cells, int Points, int Organs) Holdings() => (Save.Cell, Save.GetLabPoint(AreaID), Save.AllSkillNodes.Count);

    /// <summary>
    /// Cells and lab points come in stacks and are summed by Count, while each organ drop is one
    /// organ. Drops of 3 cells, 2 cells and one organ give (5, 0, 1).
    /// </summary>
    private static (int Cells, int Points, int Organs) Count(IEnumerable<DropItem> drops) =>
    (
        drops.OfType<CellDrop>().Sum(drop => drop.Count),
        drops.OfType<LabPointDrop>().Sum(drop => drop.Count),
        drops.OfType<OrganDrop>().Count()
    );
}
