/*
 * Tests how volleys are laid out and released over time. The first two tests check the pure
 * geometry of fans and rings; the others queue volleys with DoShootAct.Shoot and step the clock,
 * observing bullets through the entity-added event or the pool count.
 */
namespace Orvix.Tests;

public class ShootActTests
{
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, -30f })]
    [InlineData(3, new[] { 0f, -15f, 15f })]
    [InlineData(4, new[] { 0f, -10f, 10f, -20f })]
    public void AFanAlternatesAboutItsDirection(int count, float[] degrees)
    {
        // The spread of 30 degrees is divided by count - 1, and shots go to 0, -1, +1, -2 steps.
        // For four shots the step is 10, giving 0, -10, 10, -20.
        List<PosAndDirInfo> cells = DoShootAct.GetPointInfoFan(Vector2.Zero, Vector2.UnitY, count, 30);

        Assert.Equal(degrees, cells.Select(cell => MathF.Round(Maths.SignedAngle(Vector2.UnitY, cell.Dir), 1)));
    }

    [Theory]
    [InlineData(0f, new[] { 2f, 0f, 0f, 2f, -2f, 0f, 0f, -2f })]
    [InlineData(0.5f, new[] { 2f, 0f, 3f, 0f, 4f, 0f, 5f, 0f })]
    public void ARingGoesRoundOrOutwards(float growth, float[] coordinates)
    {
        // Without growth, four points stand 90 degrees apart at radius 2. With growth of 0.5 they
        // stay on one line, at 2, 3, 4 and 5.
        List<PosAndDirInfo> cells = DoShootAct.GetPointRing(Vector2.Zero, new Vector2(5, 0), 4, 360, 2, growth);

        Assert.Equal(coordinates, cells.SelectMany(cell => new[] { MathF.Round(cell.Pos.X, 3), MathF.Round(cell.Pos.Y, 3) }));
    }

    [Fact]
    public void ItemsAndGroupsKeepTheirWaitsAndAFreezeStopsTheClock()
    {
        using CombatArena arena = BulletTests.Shooting();
        // A power of two is exact in floating point, so the waits add up to whole frames without
        // rounding.
        arena.FrameSeconds = 1 / 64f;
        List<int> frames = [];
        int start = Time.FrameCount + 1;
        EventHub.I.OnGameEntityAdd += _ => frames.Add(Time.FrameCount - start);

        DoShootAct.Shoot(Volley(arena) with { GroupCount = 2, OneGroupEntityCount = 2, IntervalItem = 4 / 64f, GroupInterval = 8 / 64f });
        arena.Step(6);
        GameDriver.I.SetTimeFreeze(true);
        arena.Step(100);
        GameDriver.I.SetTimeFreeze(false);
        arena.Step(30);

        // The item wait also runs after a group's last bullet: 4 + 4 + 8 puts the second group at
        // frame 16, and the 100 frozen frames move it to 116.
        Assert.Equal([0, 4, 116, 120], frames);
    }

    [Fact]
    public void TheCapDropsBulletsAndEmptyShotsLeaveTheQueue()
    {
        using CombatArena arena = BulletTests.Shooting();

        DoShootAct.Shoot(Volley(arena) with { OneGroupEntityCount = 0 });
        DoShootAct.Shoot(Volley(arena) with { OneGroupEntityCount = 520 });
        arena.Step();

        // Of 520 bullets the 20 over the cap are dropped, not kept for later, so nothing is
        // pending.
        Assert.Equal(500, BulletObj.Pool.I.countActive);
        Assert.Equal(0, GameDriver.I.SceneObject.Get<ShootActUpdater>()!.PendingCount);
    }

    [Fact]
    public void AClearingInTheMiddleOfAVolleyDropsTheRest()
    {
        using CombatArena arena = BulletTests.Shooting();
        int spawned = 0;
        // The clearing is raised from inside the spawn of the second bullet, while the volley is
        // being released. The other three and the volley queued behind it must not appear.
        EventHub.I.OnGameEntityAdd += _ =>
        {
            if (++spawned == 2)
                EventHub.I.NotifyOnClearBattleEffect();
        };

        DoShootAct.Shoot(Volley(arena) with { OneGroupEntityCount = 5 });
        DoShootAct.Shoot(Volley(arena));
        arena.Run(0.5f);

        Assert.Equal(2, spawned);
        CombatArena.AssertAllReturned();
    }

    private static ShootDataWrap Volley(CombatArena arena)
    {
        BulletEffectComponent shooter = arena.Effector.GetComponent<BulletEffectComponent>();
        return ShootDataWrap.Create() with
        {
            StartPos = Arena.Center,
            Dir = Vector2.UnitX,
            Atker = arena.Player,
            CreateSkill = arena.Effector,
            BulletEffectComponent = shooter,
            EntityID = shooter.entityID,
        };
    }
}
