/*
 * Places the survival level in a trial's first step, waits for the sleeping boss to appear,
 * strikes it and lets the fight run on. It then checks that the boss neither woke nor kept the
 * level from ending.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

/// <summary>The Glutton that sleeps in Overgrowth's survival room, as it ships.</summary>
public class SleepingGluttonTests
{
    /// <summary>
    /// Hides the statically imported Trial, which is why the running trial is written
    /// HeadlessGame.Trial below.
    /// </summary>
    private const int Trial = 105;
    private const int SurviveLevel = 10504;
    private const int Sleeper = 40002;

    [Fact]
    public void The_glutton_in_the_survival_room_sleeps_through_blows_dies_without_a_lock_and_holds_up_nothing()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 }.Rows("Actor.csv", "id,max_hp", "10001,100000"));
        game.EnterBase();
        game.Embark(Trial);
        int difficulty = CsvManager.Instance.GetCsvTrial(Trial).difficulty;
        // Index 1 is the side taken next, so the level must be replaced before the elevator is
        // used.
        HeadlessGame.Trial.Levels[0][1] = LevelData.Create(SurviveLevel, difficulty, TrialType.Normal, TrialDropType.Cell, new SRandom(1));
        game.TakeElevator(1);
        Level level = game.BeginLevel();

        game.RunUntil(() => Sleepers().Length > 0, seconds: 2, "the glutton");
        var glutton = (Boss)Sleepers().Single();
        StateMachine mind = glutton.GetAIStateMachine();
        ActorManager.I.ReduceHP(glutton, 500, Player.I, null!);
        game.Step(30 * 60);

        var body = (BossObj)glutton.BoundObj;
        Assert.Equal(("beforebattle", "bornidle", true, false, 1),
            (mind.CurrentState, body.ActorAnimator.CurAniState, body.SleepBox.IsRunning, glutton.IsDead, Sleepers().Length));
        // The exact difference of 500 also shows that nothing healed or further hurt it during the
        // 1,800 steps.
        Assert.Equal((glutton.ActorData.MaxHP - 500, 0), (glutton.ActorData.HP, glutton.ActorData.LockHpPercent));
        Assert.False(level.End);

        // Nothing holds its hit points at a lock: a player patient enough may still kill it.
        ActorManager.I.ReduceHP(glutton, glutton.ActorData.HP, Player.I, null!);
        Assert.True(glutton.IsDead);
        game.RunUntil(() => level.End, seconds: 30, "the end of the room");
        Assert.True(level.WinCondition());
    }

    /// <summary>
    /// Queries the map anew on each call, so a second glutton or a vanished one changes the length.
    /// </summary>
    private static Actor[] Sleepers() => [.. CurrentMap.MapSceneData.Actors.Where(actor => actor.Csv.id == Sleeper)];
}
