/*
 * Checks that a run survives leaving the game or the title menu. Most tests call Play, which
 * starts a game on a temporary folder, runs a callback and disposes the game, and then Resume,
 * which starts a second game on the same folder and continues the slot. The two sides are compared
 * as strings from Grid or Record, since the first game's objects are gone by then. The last three
 * tests stay inside one game and look at what its menu, slots and map changes carry over.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

public class ResumeTests
{
    [Fact]
    public void A_run_saved_in_the_start_room_offers_the_same_levels()
    {
        using var folder = new TemporaryFolder();
        // Grid is read inside the callback because the game, and the trial with it, is disposed
        // when Play returns.
        string offered = Play(folder, game => Grid(Proving.Enter(game)));

        using HeadlessGame game = Resume(folder);

        Assert.IsType<StartRoomScene>(CurrentMap);
        Assert.Equal(offered, Grid(Trial));
    }

    [Theory]
    [InlineData(LevelType.Normal)]
    [InlineData(LevelType.Trail)]
    [InlineData(LevelType.Platform)]
    public void A_level_is_played_again_from_its_elevator_with_the_same_layout_enemies_and_loot(LevelType kind)
    {
        using var folder = new TemporaryFolder();
        string played = Play(folder, game =>
        {
            // The two kinds fill the first two steps, so the Survive level is played for its 20
            // cells and the kind under test is entered second, at level index 1.
            Proving.Enter(game, LevelType.Survive, kind);
            game.TakeElevator(1);
            game.PlayLevel();
            Player.I.ActorData.HP = 41;
            game.TakeElevator(1);
            // Record wins and loots the second level, yet the resumed run must still stand at
            // index 1 with only the first level's 20 cells. The state that comes back is therefore
            // the one from the elevator, not from the win.
            return Record(game);
        });

        using HeadlessGame game = Resume(folder);

        Assert.Equal((1, 41, "Cell x20"), (Trial.LevelIndex, Player.I.ActorData.HP, Trial.LootItems.Summary()));
        Assert.Equal(played, Record(game));
    }

    [Theory]
    [InlineData(LevelType.Trail, 20000)]
    [InlineData(LevelType.Platform, 20000)]
    [InlineData(LevelType.Survive, 0)]
    public void A_level_saved_after_its_win_comes_back_won_and_leads_on(LevelType kind, int dropNum)
    {
        // The drop_num row is given only to the resumed game, so the reward must be worked out
        // after loading: 20000 yields the 20 cells, and 0 yields none while the elevators still
        // open.
        using var folder = new TemporaryFolder();
        Play(folder, game =>
        {
            Proving.Enter(game, kind);
            game.TakeElevator(1);
            game.BeginLevel();
            game.WinLevel();
            // The explicit save comes between the win and the looting, so the chest has yet to be
            // collected when the run is loaded.
            game.Get<SaveDataManager>().SaveInGame();
            return "";
        });

        using HeadlessGame game =
            Resume(folder, Proving.Setup(folder.Path).Rows("DifficultyData.csv", "id,drop_num", $"800,{dropNum}"));
        game.Loot();

        Assert.All(Battle.Elevators, elevator =>
            Assert.Equal(("open", false), (elevator.Ani.Current(0)!.Name, elevator.Obstain.SceneObject.ActiveSelf)));
        game.TakeElevator(0);
        Assert.Equal((1, dropNum > 0 ? "Cell x20" : ""), (Trial.LevelIndex, Trial.LootItems.Summary()));
    }

    [Theory]
    [InlineData(TrialType.Boss)]
    [InlineData(TrialType.Tutorial)]
    public void A_run_taken_up_again_from_its_entry_plays_its_one_level_as_it_would_have_gone(TrialType kind)
    {
        using var folder = new TemporaryFolder();
        // The copy freezes the save at the level's entry. Record then plays on in the first
        // folder, which can no longer serve as the entry state.
        using var copy = new TemporaryFolder();
        string played = Play(folder, game =>
        {
            if (kind == TrialType.Boss)
            {
                game.EnterBase().AddLabPoint(Proving.Area, 5);
                game.Embark(Proving.BossTrial);
            }
            else
            {
                game.EnterNewSlot(skipTutorial: false).FinishTutorialEscape();
                game.EnterBase();
                game.StandAt(Home.BaseElevator.GetPlayerPosition());
                game.Use();
                // Using the elevator does not switch the map within the call, so the game is run
                // until the battle map is current before arriving there.
                game.RunUntil(() => CurrentMap is BattleScene);
                game.Listen();
                game.Arrive(from: null);
            }

            foreach (string file in Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(copy.Path, Path.GetRelativePath(folder.Path, file));
                // File.Copy does not create missing directories, while CreateDirectory accepts one
                // that already exists.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            // Interpolated values are evaluated from left to right, so type, ID and seed are read
            // before Record plays the level.
            return $"{Trial.TrialType} {Trial.CurrentLevel.ID}/{Trial.CurrentLevel.Seed} {Record(game)}";
        });

        using HeadlessGame game = Resume(copy);
        game.Listen();

        Assert.Equal(played, $"{Trial.TrialType} {Trial.CurrentLevel.ID}/{Trial.CurrentLevel.Seed} {Record(game)}");
        // Two equal strings could both describe the wrong trial, so the kind is checked as well.
        Assert.StartsWith(kind.ToString(), played);
    }

    [Fact]
    public void A_run_saved_at_its_result_shows_it_again_and_pays_only_once()
    {
        using var folder = new TemporaryFolder();
        Play(folder, game =>
        {
            game.EnterBase().AddLabPoint(Proving.Area, 5);
            game.Embark(Proving.BossTrial);
            game.PlayLevel();
            return "";
        });

        using HeadlessGame game = Proving.Start(Proving.Setup(folder.Path));
        // Resume is not used here, because the slot reopens on the result screen and not on a map
        // to arrive in.
        game.Continue();
        game.LeaveResult();

        // 5 lab points less one charge of 2 leave 3, the same totals an uninterrupted boss run
        // ends with.
        Assert.Equal((40, 3), (GameData.instance.Cell, GameData.instance.GetLabPoint(Proving.Area)));
    }

    [Fact]
    public void Returning_to_the_title_in_mid_fight_goes_back_to_the_last_elevator()
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Normal);
        game.TakeElevator(1);
        game.BeginLevel();
        game.Run(1f);

        game.Choose(UIMenu.Option.Return);
        game.Continue();
        game.Arrive(from: null);

        // The fight had begun, so an empty room shows that the level was set back to its elevator
        // and not continued.
        Assert.Empty(Proving.Monsters());
        game.PlayLevel();
        Assert.Equal("Cell x20", Trial.LootItems.Summary());
    }

    [Fact]
    public void A_player_who_left_for_the_title_during_a_bosss_entrance_walks_in_the_next_base()
    {
        using HeadlessGame game = Proving.Start();
        game.EnterBase().AddLabPoint(Proving.Area, 5);
        game.Embark(Proving.BossTrial);
        game.StandAt(CurrentMap.SceneObject.GetInChildren<LevelBeginTrigger>()!.SceneObject.Position);
        // Without this check the last assertion would also pass if the entrance had never held the
        // player still.
        Assert.False(MapScene.CurPlayerObj.MoveSwitch);

        game.Choose(UIMenu.Option.Return);
        game.Get<SaveDataManager>().CreateNewSaveData(1, skip: true, expert: false);
        game.Continue(1);
        game.RunUntil(() => game.TopScreen is UIBase && MapScene.CurPlayerObj != null);

        Assert.True(MapScene.CurPlayerObj.MoveSwitch);
    }

    [Fact]
    public void The_save_between_two_challenge_levels_on_one_map_holds_the_hit_points()
    {
        using HeadlessGame game = Proving.Start();
        Proving.Enter(game, LevelType.Normal);
        game.TakeElevator(1);
        Player.I.ActorData.HP = 23;

        // The second level is set directly, with no elevator ride, so the map change itself has to
        // store the 23 hit points.
        MapSceneManager.I.SetBattleMap(game.Get<LevelManager>().CreateLevel(Trial), MapMode.Challenge);

        Assert.Equal(23, GameData.instance.CurHP);
    }

    private static string Play(TemporaryFolder folder, Func<HeadlessGame, string> play)
    {
        using HeadlessGame game = Proving.Start(Proving.Setup(folder.Path));
        return play(game);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. A setup passed in replaces the
    /// default one whole, so it has to name the same folder itself.
    /// </summary>
    private static HeadlessGame Resume(TemporaryFolder folder, GameSetup? setup = null)
    {
        HeadlessGame game = Proving.Start(setup ?? Proving.Setup(folder.Path));
        game.Continue();
        game.Arrive(from: null);
        return game;
    }

    private static string Grid(TrialData trial) =>
        string.Join(' ', trial.Levels.SelectMany(step => step).Select(level => $"{level.ID}/{level.DropType}/{level.Seed}"));

    /// <summary>Plays the level, and tells where it started, how far off its first enemy stood, and what came of it.</summary>
    private static string Record(HeadlessGame game)
    {
        float? firstDistance = null;
        // Subscribed before BeginLevel so that the first actor added is caught. The ??= keeps that
        // first distance and ignores later actors; if none is added, the value prints as empty
        // text.
        EventHub.I.OnAddActor += actor => firstDistance ??= Vector2.Distance(actor.ActorData.Pos, Player.I.ActorData.Pos);
        game.BeginLevel();
        Vector2 start = Player.I.ActorData.Pos;
        game.WinLevel();
        game.Loot();
        // Drawing one more number shows whether both games used the generator equally often, which
        // differing hidden rolls would reveal.
        return $"{start:F1} {firstDistance:F2} {Trial.LootItems.Summary()} {Trial.Srand.Next()}";
    }
}
