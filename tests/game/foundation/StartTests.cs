/*
 * Tests the start of the program: which services boot and in what order, when garbage collection
 * is let go, how a broken table ends the run, and what a seed and the frame rate argument change.
 * Each test builds its own HeadlessGame, and those about the boot itself set BootScene and pass
 * the mode as an argument. They then run until GameCore.I exists or the first screen is up,
 * because the services cannot be inspected earlier.
 */
using System.Runtime;

namespace Orvix.Tests;

public class StartTests
{
    /// <summary>
    /// All 31 names in boot order. The shorter modes boot the first ten, up to ParagonManager, so a
    /// service inserted among those changes every mode. The space at the end of each piece keeps
    /// the names apart for Split.
    /// </summary>
    private const string Services =
        "IOManager CsvManager GameDataManager ActorManager SkillNodeManager JsonManager GameSettingManager ObjectPoolManager "
        + "GeneFuncManager ParagonManager MaterialManager PlayerManager BattleManager CoroutineManager SaveDataManager TrialManager "
        + "LevelManager DropManager AttackSpeedSystem DurationSystem MoveSpeedSystem SkillNodePropertyManagerWithEntity DamageSystem "
        + "BuffManager PotionManager DropPostProcessManager SkillTaskManager GuideTaskManager DifficultyAffixManager "
        + "AchievementManager AIStateMachineManager";

    [Theory]
    [InlineData("Game", 31, typeof(UIStart))]
    [InlineData("BuildReader", 10, typeof(UIViewBuild))]
    [InlineData("LanguageMod", 10, null)]
    public void Each_mode_boots_its_services_in_order_and_opens_its_first_screen(string mode, int services, Type? screen)
    {
        using var game = new HeadlessGame(new GameSetup { Scene = GameHost.BootScene, Arguments = ["-mode", mode] });
        game.RunUntil(() => GameCore.I != null);
        game.Run(1);

        Assert.Equal(Services.Split(' ')[..services], GameCore.I.All.Select(service => service.Name));
        Assert.Equal(screen, game.TopScreen?.GetType());
    }

    [Fact]
    public void The_collector_held_off_for_the_start_is_let_go_only_once_the_title_is_shown()
    {
        // A false here would mean that the runtime refused the region, and the checks below would
        // prove nothing.
        Assert.True(QuietStart.Begin());
        try
        {
            using var game = new HeadlessGame(new GameSetup { Scene = GameHost.BootScene, Arguments = ["-mode", "Game"] });
            game.WaitForFirstScreen();
            // The runtime leaves this mode by itself once more is allocated than was reserved, so
            // this also shows that the start fits its budget.
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

            game.Step(3);
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
        finally
        {
            // The latency mode belongs to the whole process, so a failed assertion must not leave
            // it on for other tests.
            QuietStart.End();
        }
    }

    [Fact]
    public void The_services_that_run_by_the_frame_join_the_driver_in_their_order()
    {
        using var game = new HeadlessGame(new GameSetup { Scene = GameHost.BootScene, Arguments = ["-mode", "Game"] });
        game.RunUntil(() => GameCore.I != null);

        // Within Updates the order is that of the boot. MoveSpeedSystem is in two lists, and
        // AchievementManager is in the persistent one, which goes on during a time freeze.
        Assert.Equal(
            ("BattleManager LevelManager AttackSpeedSystem DurationSystem MoveSpeedSystem BuffManager SkillTaskManager "
                + "AIStateMachineManager", "MoveSpeedSystem", "AchievementManager"),
            (Services(GameDriver.I.Updates), Services(GameDriver.I.FixedUpdates), Services(GameDriver.I.PersistentUpdates)));

        static string Services(IEnumerable<object> entries) => string.Join(' ', entries.OfType<Component>().Select(service => service.Name));
    }

    [Theory]
    [InlineData("Actor.csv", "id,team\n1,Nobody")]
    [InlineData("ActorEffect.csv", "name\na,b")]
    [InlineData("SkillProperty.csv", "")]
    [InlineData("Localize/de/Gene.csv", "id,name\nx,y")]
    [InlineData("Misc.json", "{")]
    public void A_broken_table_ends_the_program_with_its_name_and_a_failing_exit_code(string file, string text)
    {
        // An alarm is the expected result here, so the game is made with strict off and the alarms
        // are taken by hand below.
        using var game = new HeadlessGame(new GameSetup().File("Assets/Configs/" + file, text), strict: false);

        // The bare file name is enough: for the localised table the alarm has to contain Gene.csv,
        // not its folder.
        Assert.Contains(game.TakeAlarms(), alarm => alarm.Contains(Path.GetFileName(file)));
        Assert.Equal((true, 1), (App.QuitRequested, App.ExitCode));
    }

    [Fact]
    public void A_seed_repeats_the_clock_the_ids_and_a_new_save()
    {
        Assert.Equal(Play(seed: 5), Play(seed: 5));
        // Without this, a save that ignored the seed would pass the line above.
        Assert.NotEqual(Play(seed: 5), Play(seed: 6));

        static byte[] Play(int seed)
        {
            using var game = new HeadlessGame(new GameSetup { Seed = seed });
            game.EnterNewSlot();
            // The bytes are read before the game is disposed, while its PersistentPath is still
            // the current one.
            return File.ReadAllBytes(Path.Combine(App.PersistentPath, "savedata", "save0.orvd"));
        }
    }

    [Theory]
    [InlineData("-fps", "50 @960*540")]
    [InlineData("fps", null)]
    public void The_frame_rate_shows_only_when_it_is_asked_for(string argument, string? expected)
    {
        // 1 / 0.0199 is about 50.25 and is shown as 50. Without the dash the argument is not
        // recognised, and the overlay object does not exist at all.
        using var game = new HeadlessGame(new GameSetup { Arguments = [argument, .. Workbench.Arguments] }) { FrameSeconds = 0.0199f };
        game.Run(0.6f);

        Assert.Equal(
            expected,
            Scenes.Find("Fps") is { } overlay ? string.Join(' ', overlay.GetAllInChildren<Label>().Select(label => label.Text)) : null);
    }
}
