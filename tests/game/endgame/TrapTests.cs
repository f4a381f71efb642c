/*
 * Drives each kind of trap through its life: appearing, arming, striking and vanishing. `Rig`
 * builds an arena with a single trap row, `StandOff` places the player at a distance from the
 * trap, and the tests then run the clock to just before and just after a moment of interest. Rows
 * give times in milliseconds and ranges in hundredths of a unit, so times in the tests include the
 * half second of arming.
 */
namespace Orvix.Tests;

/// <summary>The shipped trap templates, on rows of the tests' own.</summary>
public class TrapTests
{
    [Theory]
    [InlineData(1.5f, 80)]
    [InlineData(2.6f, 100)]
    public void ABlastHitsOnceAtTheEndOfItsCountdownWithinItsRange(float distance, int healthLeft)
    {
        using HardshipArena arena = Rig(TrapEnum.BlastTraps, "damage=20 range=200 trap_duration=2000");
        // The range of 200 is two units, so 1.5 is inside and 2.6 outside.
        StandOff(arena, distance);

        // Arming (0.5) and countdown (2) end at 2.5 seconds, so nothing has happened yet at 2.3.
        arena.Run(2.3f);
        Assert.Equal(100, arena.Body.HP);
        arena.RunUntil(() => arena.Map.Traps.Count == 0, seconds: 1);
        Assert.Equal(healthLeft, arena.Body.HP);
    }

    [Fact]
    public void AFreezerGoesOffWhenSteppedOnAndHoldsThePlayerForItsEffectTime()
    {
        using HardshipArena arena = Rig(TrapEnum.FreezingTraps, "damage=5 range=200 trap_duration=60000 effect_duration=1000");
        StandOff(arena, 3f);
        arena.Run(2f);
        // Out of reach, the freezer waits: no damage, and still on the map.
        Assert.Equal((100, 1), (arena.Body.HP, arena.Map.Traps.Count));

        StandOff(arena, 1.5f);
        arena.RunUntil(() => !arena.PlayerObj.MoveSwitch, seconds: 0.5f);
        // The hold lasts one second, so it is checked at 0.8 and again at 1.2, after which the
        // trap is gone too.
        arena.Run(0.8f);
        Assert.False(arena.PlayerObj.MoveSwitch);
        arena.Run(0.4f);
        Assert.Equal((95, true, 0), (arena.Body.HP, arena.PlayerObj.MoveSwitch, arena.Map.Traps.Count));
    }

    [Fact]
    public void ABurnersFlamesTurnIntoThePlayerTwiceARound()
    {
        using HardshipArena arena = Rig(TrapEnum.FlameDevices, "damage=10 trap_duration=60000 rotate_speed=90");
        arena.StandAt(arena.Map.Traps[0].GetPos() + new Vector2(0f, 3f));

        arena.Run(1f);
        Assert.Equal(100, arena.Body.HP);
        // A round takes 4 seconds at 90 degrees a second. The 4.4 seconds in total, less the
        // arming, are just short of one, and hold two burns of 10.
        arena.Run(3.4f);
        Assert.Equal(80, arena.Body.HP);
    }

    [Fact]
    public void AGravityFieldCreepsUpAndSlowsOnlyWhileThePlayerIsInIt()
    {
        using HardshipArena arena = Rig(TrapEnum.GravityField, "range=200 reduce_speedscale=-50 trap_duration=60000 follow_speed=200");
        StandOff(arena, 6f);
        // At two units a second the field has come 2.8 of the 6 units, so its range of two doesn't
        // reach the player yet.
        arena.Run(1.4f);
        Assert.Equal(0f, arena.Body.MoveSpeedAddScale);

        // By 3.4 seconds it has had time for the whole way, and rests on the player.
        arena.Run(2f);
        Assert.Equal(-0.5f, arena.Body.MoveSpeedAddScale);
        Assert.Equal(0f, Vector2.Distance(arena.Body.Pos, arena.Map.Traps[0].GetPos()), 0.02f);

        // Leaving lifts the slow at once, as this row sets no effect time.
        StandOff(arena, -6f);
        Assert.Equal(0f, arena.Body.MoveSpeedAddScale);
    }

    [Fact]
    public void ASiphonDrainsAtItsBeatAndLetsGoWhenItsTimeIsUp()
    {
        using HardshipArena arena = Rig(
            TrapEnum.SiphonDevices, "range=300 reduce_hpScale=500 reduce_atkspeedscale=-25 reduce_interval=1000 trap_duration=3500");

        // Each beat takes 5 of the 100 health; two have passed by now, and a third fits in before
        // the time is up.
        arena.Run(2.5f);
        Assert.Equal((90, -0.25f), (arena.Body.HP, arena.Body.AtkSpeedAddScale));
        arena.Run(2f);
        Assert.Equal((85, 0f, 0), (arena.Body.HP, arena.Body.AtkSpeedAddScale, arena.Map.Traps.Count));
    }

    [Fact]
    public void ATimedSlowOutlastsThePlayersStay()
    {
        using HardshipArena arena = Rig(
            TrapEnum.GravityField, "range=200 reduce_speedscale=-50 trap_duration=60000 effect_duration=1000 refresh_interval=3000");
        arena.RunUntil(() => arena.Body.MoveSpeedAddScale < 0f);

        // With an effect time of one second, the slow is still there 0.7 seconds after leaving and
        // gone after 1.1.
        StandOff(arena, 6f);
        arena.Run(0.7f);
        Assert.Equal(-0.5f, arena.Body.MoveSpeedAddScale);
        arena.Run(0.4f);
        Assert.Equal(0f, arena.Body.MoveSpeedAddScale);
    }

    // The second trap is the first one out of its pool again. Its blow ends the level from inside the trap's own report.
    [Theory]
    [InlineData(TrapEnum.BlastTraps)]
    [InlineData(TrapEnum.FreezingTraps)]
    [InlineData(TrapEnum.FlameDevices)]
    [InlineData(TrapEnum.GravityField)]
    [InlineData(TrapEnum.SiphonDevices)]
    public void AReusedTrapStrikesAgainAndMayEndTheRun(TrapEnum kind)
    {
        using HardshipArena arena = Rig(kind, "damage=60 reduce_hpScale=100 reduce_speedscale=-10 range=300 "
            + "trap_duration=1000 reduce_interval=800 effect_duration=300 refresh_interval=4000");
        arena.RunUntil(() => arena.Map.Traps.Count > 0);
        DifficultyTrapBase first = arena.Map.Traps[0];
        arena.RunUntil(() => arena.Map.Traps.Count == 0);
        // A blow costs 61: 60 damage and one percent of 100 health. The first leaves 39, so the
        // second is deadly.
        Assert.Equal(39, arena.Body.HP);

        arena.RunUntil(() => arena.Map.Traps.Count > 0);
        // The same object must come back, or the test would say nothing about state left over from
        // its first use.
        Assert.Same(first, arena.Map.Traps[0]);
        arena.RunUntil(() => arena.Player.IsDead, seconds: 3);
        arena.Get<LevelManager>().GiveUpLevel();
        arena.WaitFor<UITrialResult>();
        Assert.Empty(arena.Map.Traps);
    }

    [Fact]
    public void APausedGameHoldsTheCountdown()
    {
        using HardshipArena arena = Rig(TrapEnum.BlastTraps, "damage=20 range=200 trap_duration=1000");
        // Of the 1.5 seconds to the blast, one passes before the freeze. The three frozen seconds
        // don't count, so 0.3 more is too early and a further 0.5 is enough.
        arena.Run(1f);

        GameDriver.I.SetTimeFreeze(true);
        arena.Run(3f);
        GameDriver.I.SetTimeFreeze(false);
        arena.Run(0.3f);
        Assert.Equal(100, arena.Body.HP);
        arena.Run(0.5f);
        Assert.Equal(80, arena.Body.HP);
    }

    [Theory]
    [InlineData(-1, "1 1 1")]
    [InlineData(0, "0 0 0")]
    [InlineData(5000, "0 1 2")]
    public void TrapsComeOnceAtTheStartNeverOrEveryInterval(int refreshMs, string trapsAtStartAfterFiveAndTenSeconds)
    {
        using HardshipArena arena = Rig(TrapEnum.GravityField, $"trap_duration=60000 refresh_interval={refreshMs}");
        // Counted before any time passes: -1 has its trap already, while 5000 brings the first
        // after five seconds. The long trap duration keeps earlier ones in the count.
        List<int> counts = [arena.Map.Traps.Count];

        arena.Run(5.1f);
        counts.Add(arena.Map.Traps.Count);
        arena.Run(5f);
        counts.Add(arena.Map.Traps.Count);

        Assert.Equal(trapsAtStartAfterFiveAndTenSeconds, string.Join(' ', counts));
    }

    /// <summary>Unless the cells say otherwise, one trap appears under the player at once and is armed in half a second.</summary>
    private static HardshipArena Rig(TrapEnum kind, string cells) => new(
        nameof(DifficultyTrap),
        setup: new GameSetup().Table("DifficultyTrap.csv")
            .Row("DifficultyTrap.csv", 1, $"trapenum={kind} lv=1 refresh_interval=-1 born_duration=500 {cells}"));

    /// <summary>
    /// Needs a trap on the map already, which `Rig` provides unless its cells change the refresh. A
    /// negative distance is to the left.
    /// </summary>
    private static void StandOff(HardshipArena arena, float distance) =>
        arena.StandAt(arena.Map.Traps[0].GetPos() + new Vector2(distance, 0f));
}
