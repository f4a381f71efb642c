/*
 * Tests how the kinds of level behave during a run: which monsters they send and when, how far out
 * their pads and platforms reach, and how a level ends. Most tests get a running level from Begin,
 * which builds on Proving's tables, then move the player, step frames until a condition holds, and
 * compare what was seen with fixed lists. Tests of what happens before the fight call
 * Proving.Start and Proving.Enter themselves, as Begin has already started the level. WatchSpawns
 * records actors only from the moment it is called, so it must come before the births a test
 * counts.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

public class LevelTests
{
    [Theory]
    [InlineData(30, 0)]
    [InlineData(50, 1)]
    [InlineData(250, 7)]
    public void Pack_size_scales_a_group_of_three_rounding_down(int packSize, int spawned)
    {
        using HeadlessGame game =
            Begin(LevelType.Survive, Proving.Setup().Rows("DifficultyData.csv", "id,packsize", $"800,{packSize}"));

        // Formation 800 names three monsters, and the pack size is a percentage of that: 3 x 30 /
        // 100 = 0.9 gives 0, 1.5 gives 1, and 7.5 gives 7.
        Battle.Level.CreateEnemyByFormation(CsvManager.Instance.GetCsvFormation(800));

        Assert.Equal(spawned, Proving.Monsters().Length);
    }

    [Fact]
    public void A_timed_spawn_fires_once_a_frame_within_its_stretch()
    {
        // The times are in milliseconds, the frames in seconds. Spawns fall due at 1, 3, 5 and 7
        // s. The jump from 2 s to 7.5 s leaves three overdue, and they come one a frame at 7.5,
        // 7.6 and 7.7. Nothing fires at 9 s, so the end of the stretch is exclusive.
        List<float> fired = [];
        float now = 0;
        var trigger = LevelLogicTrigger.CreateTrigger(new LevelLogicData(null!, 1000, 9000, 2000), _ => fired.Add(now));

        foreach (float seconds in (float[])[0.5f, 1f, 2f, 7.5f, 7.6f, 7.7f, 7.8f, 9f])
            trigger.OnLevelTimeElapsed(now = seconds);

        Assert.Equal([1f, 7.5f, 7.6f, 7.7f], fired);
    }

    [Fact]
    public void Every_fifth_wave_brings_an_elite_that_holds_up_the_end_but_not_the_next_wave()
    {
        using HeadlessGame game = Begin(LevelType.Normal, Proving.Setup()
            .Rows("Formation.csv", "id,num1,ids1", "801,1,21101")
            .Rows("Level.csv", "id,wave,elite_formation", "800101,6,801"));
        List<int> elitesAtWave = [];

        for (int wave = 1; wave <= 6; wave++)
        {
            // Counts by the id of the ordinary monster, so a surviving elite cannot make up the
            // three that show the wave has arrived.
            game.RunUntil(() => CurrentMap.MapSceneData.Actors.Count(actor => actor.Csv.id == Proving.Monster) == 3);
            elitesAtWave.Add(Proving.Monsters().Count(actor => actor.IsElite()));
            // Only the ordinary monsters are killed. The elite of wave 5 is left alive, so wave 6
            // must arrive despite it, and the count at wave 6 is still 1.
            foreach (Actor nipper in Proving.Monsters().Where(actor => !actor.IsElite()))
                ActorManager.I.ReduceHP(nipper, 9999, Player.I, null!);
        }

        game.Step(5);
        Assert.Equal([0, 0, 0, 0, 1, 1], elitesAtWave);
        // All six waves are out and their ordinary monsters killed, so the living elite is what
        // keeps the level from ending.
        Assert.False(Battle.Level.End);
    }

    [Fact]
    public void The_rail_slides_back_without_the_player_and_an_ambush_passed_twice_drops_nothing()
    {
        using HeadlessGame game = Begin(LevelType.Trail);
        var level = (TrailLevel)Battle.Level;
        TrailPlatfotm trolley = CurrentMap.SceneObject.GetInChildren<TrailPlatfotm>()!;
        List<Actor> spawned = WatchSpawns();

        // Rides past the ambushes once with drops. Sliding back below 900 then lets the second
        // ride meet an ambush again.
        Ride(until: 2100);
        Assert.Equal("goal.Trail", UICombat.GoalKey(CurrentMap, Trial));
        game.StandAt(new Vector2(4f, 4f));

        // The line under the gauges says so from the first frame off, while the trolley still settles, and as it runs away.
        game.Step(1);
        Assert.Equal("goal.TrailBack", UICombat.GoalKey(CurrentMap, Trial));
        // The lower bound matters: above 0 the trolley is still on its way back, so the goal line
        // is checked during the slide and not after it.
        game.RunUntil(() => level.Progress is > 0 and < 900);
        Assert.Equal("goal.TrailBack", UICombat.GoalKey(CurrentMap, Trial));
        Ride(until: 2100);

        // Each ambush is formation 800, three monsters, so the list reads in threes: two ambushes
        // with drops, then a repeated one without.
        Assert.Equal([true, true, true, true, true, true, false, false, false], spawned.Select(actor => actor.DropEnable));

        void Ride(int until) => game.RunUntil(() =>
        {
            // The trolley moves, so the player is put back on it at each check, before the
            // progress is read. Placed once, he would be left behind and the trolley would slide
            // back.
            MapScene.CurPlayerObj.SetPos(trolley.SceneObject.Position);
            return level.Progress > until;
        });
    }

    [Fact]
    public void The_trolley_holds_the_player_as_far_out_as_its_deck_is_drawn()
    {
        using HeadlessGame game = Begin(LevelType.Trail);
        var level = (TrailLevel)Battle.Level;
        TrailPlatfotm trolley = CurrentMap.SceneObject.GetInChildren<TrailPlatfotm>()!;
        game.RunUntil(() =>
        {
            MapScene.CurPlayerObj.SetPos(trolley.SceneObject.Position);
            return level.Progress > 1000;
        });

        // The deck is wider than it is deep; a player on its drawn rim, at either side or front or back, is on it.
        // Each is a step back on from afar, which the trolley waits out before it moves.
        foreach ((Vector2 offset, bool held) in (ReadOnlySpan<(Vector2, bool)>)
            [(new(3.3f, 0.5f), true), (new(-3.3f, 0.5f), true), (new(0f, 3f), true), (new(0f, -2.2f), true),
            (new(4.3f, 0.5f), false), (new(0f, 3.9f), false)])
        {
            game.StandAt(new Vector2(4f, 4f));
            // The offset is added to the trolley's position as it is now, and it places the
            // player's body, not his feet as the pad and platform tests do.
            game.StandAt(trolley.SceneObject.Position + offset);
            // Compares both ways, so an offset too far out fails if it still makes contact. The
            // message names the offset at fault.
            Assert.True(held == trolley.Contacting, $"{offset}");
        }
    }

    [Fact]
    public void The_begin_pad_takes_a_player_whose_feet_stand_anywhere_on_the_pad_as_drawn()
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Normal);
        game.TakeElevator(1);
        LevelBeginTrigger pad = CurrentMap.SceneObject.GetInChildren<LevelBeginTrigger>()!;
        int steps = 0;
        // Assigned rather than added, so the test's counter stands in for whatever handler was
        // there, and the pad can be entered again and again.
        pad.OnEnterTrigger = () => steps++;
        // The bottom transform lies at the feet relative to the body, so its negation leads from
        // feet to body. Adding it to a wanted foot position gives the body position that StandAt
        // needs.
        Vector2 feetToBody = -MapScene.CurPlayerObj.BottomTrans.LocalPosition;

        // The rim at either side and at the back, the front lip, the corner where the lip meets the side; then a step
        // off each way. Each is a step back on from afar.
        foreach ((Vector2 feet, bool taken) in (ReadOnlySpan<(Vector2, bool)>)
            [(new(1.6f, 0f), true), (new(-1.6f, 0f), true), (new(0f, 1f), true), (new(0f, -1.2f), true),
            (new(-1.45f, -1.2f), true), (new(2.2f, 0f), false), (new(0f, 1.6f), false), (new(0f, -1.8f), false)])
        {
            int before = steps;
            game.StandAt(new Vector2(4f, 4f));
            game.StandAt(pad.SceneObject.Position + feet + feetToBody);
            // Compares with the count from before this case, so entries from earlier cases do not
            // matter.
            Assert.True(taken == steps > before, $"{feet}");
        }
    }

    [Fact]
    public void A_platform_that_is_left_drains_and_its_ring_shows_the_tenths()
    {
        using HeadlessGame game = Begin(LevelType.Platform);
        PlatformLevelTrigger platform = CurrentMap.SceneObject.GetInChildren<PlatformLevelTrigger>()!;
        List<Actor> spawned = WatchSpawns();

        // The level's time_param is 1500, so 650 is about 4.3 tenths: four whole ones, slots D0 to
        // D3, and a begun fifth, slot G4. The extra step lets the ring catch up with the progress.
        game.RunUntil(() => platform.PlatformTrigger.Progress > 650);
        game.Step();
        Assert.Equal("D0 D1 D2 D3 G4", string.Join(' ',
            platform.SceneObject.Get<Skeleton>()!.Slots.Where(slot => slot.Attachment != null).Select(slot => slot.Name)));

        game.StandAt(new Vector2(4f, 4f));
        // Waits for a full drain, so that returning starts the platform from nothing and repeats a
        // group already sent.
        game.RunUntil(() => platform.PlatformTrigger.Progress == 0);
        game.StandAt(platform);
        game.RunUntil(() => platform.PlatformTrigger.Finished);

        // Two waves of three would make six births. The middle three are the repeat after the
        // drain and carry no drops, while the wave that follows has them again.
        Assert.Equal([true, true, true, false, false, false, true, true, true], spawned.Select(actor => actor.DropEnable));
        // Finishing one platform is not enough, as the level has platform_num 2.
        Assert.False(Battle.Level.End);
    }

    [Fact]
    public void A_platform_counts_a_player_who_stands_as_far_out_as_its_deck_is_drawn()
    {
        using HeadlessGame game = Begin(LevelType.Platform);
        PlatformLevelTrigger platform = CurrentMap.SceneObject.GetInChildren<PlatformLevelTrigger>()!;
        Vector2 feetToBody = -MapScene.CurPlayerObj.BottomTrans.LocalPosition;

        // The deck is an oval, wider than it is deep: its rim at either side and at the back, its front lip.
        foreach ((Vector2 feet, bool counted) in (ReadOnlySpan<(Vector2, bool)>)
            [(new(2.3f, 0f), true), (new(-2.3f, 0f), true), (new(0f, 1.8f), true), (new(0f, -2f), true),
            (new(3.1f, 0f), false), (new(0f, 2.6f), false), (new(0f, -2.7f), false)])
        {
            game.StandAt(new Vector2(4f, 4f));
            game.StandAt(platform.SceneObject.Position + feet + feetToBody);
            // Reads the state straight after the placement, which follows a stand far off, so a
            // count left from the previous case cannot pass for this one.
            Assert.True(counted == platform.PlatformTrigger.Progressing, $"{feet}");
        }
    }

    [Fact]
    public void A_platform_level_whose_map_has_no_set_of_its_size_is_passed_from_the_begin_pad_with_an_error()
    {
        using HeadlessGame game = Proving.Start(Proving.Setup().Rows("Level.csv", "id,platform_num", "800105,9"));
        Proving.Enter(game, LevelType.Platform);

        // The error is raised while the elevator builds the level, so that call is the one
        // wrapped. The level can still be begun, and ends as won after one frame.
        string error = game.ExpectError("needs a set of 9 platforms", () => game.TakeElevator(1));
        Level level = game.BeginLevel();
        game.Step(1);

        Assert.Contains("level 800105", error);
        Assert.Contains("map 101", error);
        Assert.Empty(CurrentMap.SceneObject.GetAllInChildren<PlatformLevelTrigger>());
        Assert.Equal((true, true), (level.End, level.Win));
    }

    [Fact]
    public void A_mutation_of_hit_points_gives_the_elite_half_as_many_again()
    {
        using HeadlessGame game = Proving.Start(Proving.Setup().Rows("Actor.csv", "id,max_hp,mutant_buff", "23101,1000,1"));
        // Set before Enter and the elevator, so it already holds when the elite is made. The
        // assert allows for no unmutated elite: 1000 x 1.5 = 1500, for current and maximum hit
        // points alike.
        MiscCfg.Instance.EliteMutant = 100;
        Proving.Enter(game, LevelType.Elite);
        game.TakeElevator(1);

        Actor elite = ((EliteLevel)game.BeginLevel()).Elite;

        Assert.Equal((23101, 1500, 1500), (elite.Csv.id, elite.ActorData.HP, elite.ActorData.MaxHP));
    }

    [Theory]
    [InlineData(LevelType.Trail)]
    [InlineData(LevelType.Platform)]
    public void A_level_makes_the_objects_of_the_monsters_of_its_traps_and_waves_before_its_fight(LevelType kind)
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, kind);

        game.TakeElevator(1);

        // BeginLevel has not been called, so the pool is seen before the fight: filled to its
        // initial capacity with nothing taken out.
        Assert.Equal((0, ActorObj.Pool.NormalObjInitCapacity), (ActorObj.Pool.I.countActive, ActorObj.Pool.I.countInactive));
    }

    [Fact]
    public void A_wave_level_without_waves_is_won_in_the_first_frame_after_its_start()
    {
        using HeadlessGame game = Begin(LevelType.Normal, Proving.Setup().Rows("Level.csv", "id,wave", "800101,0"));
        Level level = Battle.Level;

        game.Step(1);

        Assert.Equal((true, true, 0), (level.End, level.Win, Proving.Monsters().Length));
    }

    [Theory]
    [InlineData("give up", "end False, in trial False, in challenge False")]
    [InlineData("stop", "end False")]
    [InlineData("stop again", "end False")]
    public void Giving_up_ends_the_level_as_lost_and_stopping_it_ends_it_without_a_result(string how, string raised)
    {
        using HeadlessGame game = Begin(LevelType.Survive);
        Level level = Battle.Level;
        LevelManager levels = game.Get<LevelManager>();
        // This first stop comes before the handlers are attached, so only what the second stop
        // raises is recorded.
        if (how == "stop again")
            levels.StopLevel();
        List<string> events = [];
        EventHub.I.OnLevelEndLogic += win => events.Add($"end {win}");
        EventHub.I.OnLevelEndLogicInTrial += (_, win) => events.Add($"in trial {win}");
        EventHub.I.OnLevelEndLogicInChallenge += (_, win) => events.Add($"in challenge {win}");

        if (how == "give up")
            levels.GiveUpLevel();
        else
            levels.StopLevel();

        // The level was kept in a variable because the manager's CurrentLevel is null by now. The
        // joined text also fixes the order of the events.
        Assert.Equal((raised, true, false, null), (string.Join(", ", events), level.End, level.Win, levels.CurrentLevel));
    }

    [Theory]
    [InlineData(1, 0, "elite elite")]
    [InlineData(4, 0, "elite elite normal normal")]
    [InlineData(4, 100, "elite normal normal normal")]
    public void A_challenge_wave_sends_one_or_two_elite_formations_and_fills_the_rest_with_normal_ones(int formations,
        int oneElitePercent, string sent)
    {
        // Each formation holds a single actor of its own id, so each birth stands for one
        // formation sent.
        using var arena = new Arena(new GameSetup()
            .Row("Formation.csv", 901, "num1=1 ids1=9101")
            .Row("Formation.csv", 902, "num1=1 ids1=9102")
            .Row("Level.csv", 909, "type=ChallengeLevel elite_formation=901 normal_formation=902 wave=1")
            .Actor(9101, "")
            .Actor(9102, ""));
        MiscCfg.Instance.ChallengeFormationCount = formations;
        MiscCfg.Instance.ChallengeOneElitePercent = oneElitePercent;
        var level = new ChallengeLevel();
        level.Init(CsvManager.Instance.GetCsvLevel(909), new LevelData { ID = 909, Difficulty = ArenaLevel.Difficulty });
        List<string> born = [];
        EventHub.I.OnAddActor += actor => born.Add(actor.Csv.id == 9101 ? "elite" : "normal");

        // At 0 percent two elite formations go out, at 100 percent one. Normal ones fill up to the
        // count: 4 - 2 = 2 or 4 - 1 = 3. A count of 1 does not cut the two elites down.
        level.CreateEnemy();

        Assert.Equal(sent, string.Join(' ', born));
    }

    /// <summary>An unarmed player who cannot die, in a running level of that kind.</summary>
    private static HeadlessGame Begin(LevelType kind, GameSetup? setup = null)
    {
        // The player's row goes in after the caller's own rows. The elevator must follow Enter,
        // which puts the wanted kind behind index 1, and BeginLevel comes last.
        HeadlessGame game = Proving.Start((setup ?? Proving.Setup()).Rows("Actor.csv", "id,max_hp", "10001,100000"));
        Proving.Enter(game, kind);
        SkillNodeManager.I.DisconnectSkillNode(GameData.instance.BrainNodes[0].ChildNodes[0], true);
        game.TakeElevator(1);
        game.BeginLevel();
        return game;
    }

    /// <summary>Whether each monster may drop loot, noted as it is born.</summary>
    private static List<Actor> WatchSpawns()
    {
        List<Actor> spawned = [];
        // Takes in every actor added, unfiltered, and the returned list goes on growing. It holds
        // the actors themselves, so tests read DropEnable when they assert.
        EventHub.I.OnAddActor += spawned.Add;
        return spawned;
    }
}
