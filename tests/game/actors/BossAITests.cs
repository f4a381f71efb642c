/*
 * Checks how bosses choose and repeat skills, change at their hit point lock, sleep, wake and
 * move. A test picks an AI type in a GameSetup, replaces table rows or a template where it needs
 * them, and opens an Arena on that setup. Most then get the boss through Wake, run until Doing
 * names the wanted action, and compare positions, times or the released skill ids.
 * Cast.WatchReleases records from the moment it is called, so it has to be called before the
 * releases a test counts.
 */
namespace Orvix.Tests.Actors;

public class BossAITests
{
    [Theory]
    [InlineData(AIType.GhostShadowsBoss)]
    [InlineData(AIType.Monarch)]
    [InlineData(AIType.TheBlazePrince)]
    [InlineData(AIType.PrincessVivine)]
    public void A_boss_rotates_through_its_skills_and_repeats_those_that_ask_for_it(AIType ai)
    {
        using var arena = new Arena(new GameSetup().WithBoss(ai));
        List<int> released = Cast.WatchReleases(Wake(arena));

        // Five releases are the fewest that show the whole round: First once, Triple three times,
        // then First again.
        arena.RunUntil(() => released.Count == 5, seconds: 8);

        Assert.Equal([Cast.First, Cast.Triple, Cast.Triple, Cast.Triple, Cast.First], released);
    }

    [Theory]
    [InlineData(AIType.GhostShadowsBoss)]
    [InlineData(AIType.TheBlazePrince)]
    [InlineData(AIType.PrincessVivine)]
    public void At_its_lock_a_boss_changes_skills_looks_and_speed_and_its_object_starts_afresh_for_the_next(AIType ai)
    {
        using var arena = new Arena(new GameSetup().WithBoss(ai));
        Boss boss = Wake(arena);
        var obj = (BossObj)Arena.ObjectOf(boss);

        arena.Hurt(boss, 900);
        // The lock stops the damage, so the hit of 900 leaves the boss at 500 however much of it
        // was left over.
        Assert.Equal(500, boss.ActorData.HP);
        arena.RunUntil(() => boss.CurStgate == BossState.StateTwo, seconds: 5);
        // Watching begins only in the second state, so skills released before the lock do not
        // enter the list.
        List<int> released = Cast.WatchReleases(boss);
        arena.RunUntil(() => released.Count == 2, seconds: 5);
        Assert.Equal([Cast.Late, Cast.Late], released);
        Assert.Equal(("p2", 1.5f), (obj.Animator.Controller.Name, boss.ActorData.CurMoveSpeed));

        // Changed by hand so that the check at the end can tell a real reset from a value that was
        // never touched.
        obj.CanCollidePlayer = false;
        arena.Kill(boss);
        // The object has to be inactive before a spawn can take it again; Assert.Same then proves
        // that it was reused and not replaced by a new one.
        arena.RunUntil(() => !obj.active, seconds: 3);
        Assert.Same(obj, Arena.ObjectOf(arena.Spawn(Cast.Boss, 8, 0)));
        Assert.Equal(("p1", true), (obj.Animator.Controller.Name, obj.CanCollidePlayer));
    }

    [Theory]
    [InlineData(AIType.Monarch, false)]
    [InlineData(AIType.MonarchDemo, true)]
    public void A_boss_sleeps_until_the_level_starts_or_for_good(AIType ai, bool sleepsOn)
    {
        // The level is held back and the boss is spawned without Wake, so no battle event is sent
        // and the start of the level alone can wake it.
        using var arena = new Arena(new GameSetup().WithBoss(ai), start: false);
        var obj = (BossObj)Arena.ObjectOf(arena.Spawn(Cast.Boss, 8, 0));
        arena.Run(1);
        Assert.True(obj.SleepBox.IsRunning);
        Assert.True(obj.Animator.CurrentState().IsName("bornidle"));

        arena.StartLevel();
        arena.Run(1);

        Assert.Equal(sleepsOn, obj.SleepBox.IsRunning);
    }

    [Fact]
    public void The_prince_rests_for_the_cooldown_of_the_skill_before()
    {
        GameSetup setup = new GameSetup().WithBoss(AIType.TheBlazePrince);
        // The cooldown is given to First alone, so a rest taken from the skill about to begin
        // would not match.
        using var arena = new Arena(setup.Rows("Boss/BossSkill.csv", "id,cooldown", $"{Cast.First},1500"));
        Boss boss = Wake(arena);
        // Waiting for the end of a skill first makes the chase that follows the rest between two
        // skills, not the approach before the first.
        arena.RunUntil(() => boss.Doing() == "skillback");
        arena.RunUntil(() => boss.Doing() == "chasing");
        float began = Time.Now;

        arena.RunUntil(() => boss.Doing() == "skillfront");

        Assert.Equal(2f, Time.Now - began, 0.05f);
    }

    [Fact]
    public void The_princess_sweeps_between_the_walls_while_a_persistent_skill_fires()
    {
        GameSetup setup = new GameSetup().WithBoss(AIType.PrincessVivine)
            .Rows("Boss/BossSkill.csv", "id,skill_persistent,skill_interval,skill_move_speed", $"{Cast.First},3000,400,2000")
            .Rows("NPCSkillInfo.csv", "id,ani_name", $"{Cast.First},hold");
        using var arena = new Arena(setup);
        Boss boss = Wake(arena);
        arena.RunUntil(() => boss.Doing() == "skill_persistent");

        List<float> xs = [];
        // The limit of 600 steps ends the loop if the skill never does, so the test fails instead
        // of hanging.
        while (boss.Doing() == "skill_persistent" && xs.Count < 600)
        {
            xs.Add(boss.ActorData.TransPos.X);
            arena.Step();
        }

        Assert.Equal(2f, xs.Min(), 0.4f);
        Assert.Equal(28f, xs.Max(), 0.4f);

        // Eight firings: the first after 3 seconds is at 3.2.
        Assert.Equal(1 - 8, boss.CurSkillLeftCount);
        // The count is far below zero by now, and the next skill still has to become ready.
        arena.RunUntil(() => boss.ReadyFireSkill.ID == Cast.Triple, seconds: 1);
    }

    [Fact]
    public void The_princess_crosses_the_map_from_the_left_while_gardening()
    {
        GameSetup setup = Cast.Walker(AIType.Dummy, "skills", $"{Cast.Timer}&9104").WithBoss(AIType.PrincessVivine)
            .Rows("SkillNode/SkillNode_Monster.csv", "id,basic_id,node_big_type,node_type,summon_id",
                $"9104,{Cast.Strike},Effector,Summon,{Arena.Dummy}")
            .Rows("Boss/BossSkill.csv", "id,script_name,summon_id,fertility,skill_move_speed2",
                $"{Cast.First},Gardening,{Cast.Monster},1000,2000")
            .Rows("NPCSkillInfo.csv", "id,release_skill_can_move", $"{Cast.First},true");
        using var arena = new Arena(setup);
        Boss boss = Wake(arena);

        arena.RunUntil(() => boss.Doing() == "skillfront", seconds: 3);
        // Wake puts her at x = 8, so a place between 1 and 2 shows that the skill has moved her to
        // the left side before she starts across.
        Assert.InRange(boss.ActorData.TransPos.X, 1f, 2f);
        arena.RunUntil(() => boss.Doing() == "skillback", seconds: 3);
        Assert.InRange(boss.ActorData.TransPos.X, 4f, 7f);
    }

    [Fact]
    public void The_collector_plays_its_backup_skills_in_turn_and_only_speeds_up_at_its_lock()
    {
        // With no carpet on the map, every carpet is in play.
        GameSetup setup = new GameSetup().WithBoss(AIType.Omniscient)
            .Rows("Actor.csv", "id,skills,backup_skills", $"{Cast.Boss},{Cast.First},{Cast.Backup}&{Cast.Late}")
            .Rows("Boss/BossSkill.csv", "id,cooldown", $"{Cast.Backup},60000", $"{Cast.Late},60000");
        using var arena = new Arena(setup);
        Boss boss = Wake(arena);
        List<int> released = Cast.WatchReleases(boss);

        // With a cooldown of 60000 each, a backup skill can come only once within these 8 seconds.
        // After both have been played, the usual skill fills the remaining turns.
        arena.RunUntil(() => released.Count == 4, seconds: 8);
        Assert.Equal([Cast.Backup, Cast.Late, Cast.First, Cast.First], released);

        arena.Hurt(boss, 900);
        // A lock percentage of 0 shows that the lock has been passed. This boss takes the higher
        // speed but stays in StateOne, unlike the bosses that go on to StateTwo.
        arena.RunUntil(() => boss.ActorData.LockHpPercent == 0, seconds: 2);
        Assert.Equal((BossState.StateOne, 1.5f), (boss.CurStgate, boss.ActorData.CurMoveSpeed));
    }

    [Fact]
    public void The_lock_of_a_boss_with_very_many_hit_points_does_not_overflow()
    {
        using var arena = new Arena(new GameSetup().WithBoss(AIType.MonarchDemo));
        // The lock sits at half, so 40,000,000. Worked out as 80,000,000 times 50 over 100, the
        // product would be 4,000,000,000, beyond the 2,147,483,647 an int can hold.
        Actor boss = arena.Spawn(Cast.Boss, 8, 0, actor => actor.ActorData.BasicHP = 80_000_000);

        arena.Hurt(boss, 79_000_000);

        Assert.Equal(40_000_000, boss.ActorData.HP);
    }

    [Fact]
    public void Effects_scatter_over_a_reused_boss_wherever_it_stood_before()
    {
        GameSetup setup = new GameSetup().WithBoss(AIType.MonarchDemo).Template("Boss/Test", """
            base: Boss/_Boss
            with: { folder: Test }
            BossObj: { replacedTraceSource: "@Trace" }
            children: { Trace: { position: [0, 1], BoxCollider: { Size: [4, 2], IsTrigger: true } } }
            """);
        using var arena = new Arena(setup);
        ActorManager.I.RemoveActor(arena.Spawn(Cast.Boss, 8, 3), ActorRemoveType.SceneClear);

        // The box is 4 by 2 around (0, 1), so its corner is 0 - 2 and 1 - 1. The rectangle is
        // relative to the boss: neither (8, 3) nor (-8, 0) may show in it.
        Assert.Equal(new Rect(-2, 0, 4, 2), Arena.ObjectOf(arena.Spawn(Cast.Boss, -8, 0)).RectEffect);
    }

    [Fact]
    public void A_skill_that_fired_more_often_than_planned_gives_way_to_the_next_at_once()
    {
        using var arena = new Arena(new GameSetup().WithBoss(AIType.GhostShadowsBoss));
        Boss boss = Wake(arena);
        arena.RunUntil(() => boss.Doing() == "skill", seconds: 5);
        Assert.Equal(Cast.First, boss.ReadyFireSkill.ID);

        boss.FireSkill();
        // First is planned for a single firing, so this call takes the count below zero. A check
        // for exactly zero would miss that and keep the boss in the skill.
        boss.FireSkill();
        arena.Step(2);

        Assert.Equal((Cast.Triple, 3), (boss.ReadyFireSkill.ID, boss.CurSkillLeftCount));
        Assert.NotEqual("skill", boss.Doing());
    }

    /// <summary>
    /// Spawns the boss and sends the ready-for-battle event, except to the two AI types named
    /// below, which these tests run without it. A new AI type gets the event unless it is added
    /// there.
    /// </summary>
    private static Boss Wake(Arena arena)
    {
        var boss = (Boss)arena.Spawn(Cast.Boss, 8, 4);
        if (boss.Csv.ai_type is not (AIType.PrincessVivine or AIType.Omniscient))
            EventHub.I.NotifyBossReadyBattle(boss);
        return boss;
    }
}
