/*
 * Fires bullets of different kinds at dummies in a combat arena and checks whom they hit, how
 * often, for how much damage and when they end. Shooting sets up one projectile organ and one
 * bullet row, whose later settings replace the defaults; a test then places its dummies, calls
 * Fire and advances time with Run or Step. Several tests fire or release from inside an event or
 * take a bullet from the pool again, because a reused bullet must carry nothing over from its
 * earlier flight. Pool counts and AssertAllReturned show whether the bullets were given back.
 */
namespace Orvix.Tests;

public class BulletTests
{
    private const string Lightning = "bullet_type=Lightning entity_id=1015 flightspeed=2000 track_angle_speed=7200";
    private const string Back = "bullet_type=Back hover_time=200 track_angle_speed=720";

    /// <summary>By default one dart of 10 damage that flies 10 units in its one second.</summary>
    internal static CombatArena Shooting(string organ = "", string shot = "") => new(
        $"node_type=Projectile bullet_id={CombatArena.Shot} bullet_count=1 damage=10 duration=1000 {organ}",
        new GameSetup().Row("BulletEffect.csv", CombatArena.Shot,
            $"x_size=100 y_size=100 bullet_type=Fan entity_id=1001 flightspeed=1000 {shot}"));

    [Fact]
    public void ATimerOnAnEntityWithoutASenderFiresNothing()
    {
        using CombatArena arena = new(
            $"node_type=Projectile bullet_id={CombatArena.Shot} bullet_count=1 damage=10 duration=1000",
            new GameSetup().Row("BulletEffect.csv", CombatArena.Shot, "x_size=100 y_size=100 bullet_type=Fan entity_id=1001 flightspeed=1000"),
            parent: "atkspeed=200");
        Actor dummy = arena.DummyAt(2, 0);
        // The test never calls Fire, so shots can come only from the attack timer, which keeps
        // running after its entity has lost its sender.
        arena.PlayerObj.Sender = null;

        // A shot already in the air when its shooter went may still land.
        arena.Run(0.5f);
        // A dart needs at most 0.2 s to reach the dummy at 2 units, so after half a second the
        // early shots are over and their hits can be dropped.
        arena.Hits.Clear();
        arena.Run(1);

        Assert.Equal(0, arena.HitsOn(dummy));
        CombatArena.AssertAllReturned();
    }

    // Dummies stand at (2, 0), (4, 0), (6, 0), (6, 3) and (0, -3); the nearest is aimed at.
    [Theory]
    [InlineData("", "", "1 0 0 0 0")]
    [InlineData("penetrate_count=1", "", "1 1 0 0 0")]
    [InlineData("penetrate_count=999", "", "1 1 1 0 0")]
    [InlineData("duration=250 penetrate_count=999", "", "1 0 0 0 0")]
    [InlineData("penetrate_count=2 chain_count=1", "", "1 2 1 0 0")]
    [InlineData("bullet_count=4", "bullet_type=Ring shoot_radius=30", "1 0 0 0 1")]
    [InlineData("duration=800 penetrate_count=999 angle=360", "bullet_type=Circle shoot_radius=300 flightspeed=36000", "0 0 1 0 0")]
    [InlineData("duration=520 penetrate_count=999", Back, "2 2 2 0 0")]
    [InlineData("pulse_count=1 penetrate_count=999", "bullet_type=Pulse entity_id=1013 x_size=100 y_size=600", "1 1 1 1 1")]
    [InlineData("ray_count=4 ray_range=350 duration=3000", Lightning, "1 1 1 1 0")]
    [InlineData("ray_count=2 ray_range=350 duration=3000", Lightning, "1 1 0 0 0")]
    [InlineData("ray_count=4 ray_range=250 duration=3000", Lightning, "1 1 1 0 0")]
    public void EachKindHitsWhatItShouldAndEnds(string organ, string shot, string hits)
    {
        using CombatArena arena = Shooting(organ, shot);
        Actor[] dummies = [arena.DummyAt(2, 0), arena.DummyAt(4, 0), arena.DummyAt(6, 0), arena.DummyAt(6, 3), arena.DummyAt(0, -3)];

        arena.Fire();
        arena.Run(2.5f);

        Assert.Equal(hits, string.Join(' ', dummies.Select(arena.HitsOn)));
        Assert.All(arena.Hits, hit => Assert.Equal(10, hit.Damage));
        Assert.Equal(0, arena.HitsOn(arena.Player));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ASpiralWindsOutwardsAndHitsBehindTheShooter()
    {
        using CombatArena arena = Shooting("duration=1500 penetrate_count=999", "bullet_type=Spiral sprial_extand_speed_add=5");
        // One dummy stands in front and one behind, so a path that did not turn around the shooter
        // would miss the second.
        Actor[] around = [arena.DummyAt(2, 0), arena.DummyAt(-2.1f, 0)];

        arena.Fire();
        arena.Run(2);

        Assert.All(around, dummy => Assert.NotEqual(0, arena.HitsOn(dummy)));
        CombatArena.AssertAllReturned();
    }

    [Theory]
    [InlineData("bullet_type=Rebound", true)]
    [InlineData("hitwall_reflect=true", true)]
    [InlineData("", false)]
    public void AWallReflectsABulletOrEndsIt(string shot, bool reflects)
    {
        using CombatArena arena = Shooting("duration=3000 penetrate_count=999", shot);
        arena.Place(arena.Player, 0, 5);
        // This dummy only sets the aim, 45 degrees upwards, and the bullet passes through it.
        // Rising 3.8 units and falling 3.8 brings it back to the shooter's height at x = 7.6,
        // where the other dummy waits.
        arena.DummyAt(2, 7);
        Actor behindTheBounce = arena.DummyAt(7.6f, 5);

        arena.Fire();
        // The bounced path to the second dummy is about 10.7 units, or 1.07 s. At 1.4 s a
        // reflected bullet has therefore hit and, with 3 s to live, is still in flight, while one
        // that ended at the wall is back in the pool.
        arena.Run(1.4f);

        Assert.Equal(reflects ? 1 : 0, arena.HitsOn(behindTheBounce));
        Assert.Equal(reflects ? 1 : 0, BulletObj.Pool.I.countActive);
    }

    /// <summary>
    /// The bullet is 9 units wide and hardly moves, so the dummy stays inside it for the whole 1.1
    /// s: one hit on contact and three more at 300 ms apart.
    /// </summary>
    [Fact]
    public void AnActorInsideABulletIsHitAgainAtTheInterval()
    {
        using CombatArena arena = Shooting("duration=1100 penetrate_count=999", "flightspeed=1 x_size=900 y_size=900");
        SkillConstSetting.Setting.ProjectileHitInterval = 300;
        Actor dummy = arena.DummyAt(2, 0);

        arena.Fire();
        arena.Run(2);

        Assert.Equal(4, arena.HitsOn(dummy));
    }

    // The shot lands 0.43 s after it is fired and a dummy takes its place some time after it is made; "A0.75" is a hit
    // on the first dummy at 0.75 s, "B" on the second.
    [Theory]
    [InlineData(0.15f, "A0.43 A0.75 B0.93 A1.05 B1.25 A1.37")]
    [InlineData(0.35f, "A0.43 A0.75 A1.05 B1.13 A1.37 B1.45")]
    public void ActorsThatEnterABulletAtDifferentTimesAreEachHitAgainAtTheirOwnInterval(float late, string hits)
    {
        using CombatArena arena = Shooting("duration=1100 penetrate_count=999", "flightspeed=1 x_size=900 y_size=900");
        SkillConstSetting.Setting.ProjectileHitInterval = 300;
        Actor first = arena.DummyAt(2, 0);
        var log = new List<string>();
        EventHub.I.OnBeforeExecuteDamage += (_, hit) => log.Add($"{(hit.target == first ? 'A' : 'B')}{Time.Now:F2}");

        arena.Fire();
        arena.Run(late);
        arena.DummyAt(2, 1);
        arena.Run(2);

        Assert.Equal(hits, string.Join(' ', log));
    }

    [Fact]
    public void BulletsThroughOneActorAtOnceOrOneAfterAnotherEachHitItAtTheirOwnInterval()
    {
        using CombatArena arena = Shooting("duration=1100 penetrate_count=999", "flightspeed=1 x_size=900 y_size=900");
        SkillConstSetting.Setting.ProjectileHitInterval = 300;
        Actor dummy = arena.DummyAt(2, 0);
        bool again = true;
        // Fires a third bullet at the moment the first one is removed. The flag limits this to one
        // removal, as otherwise each bullet would bring on another.
        EventHub.I.OnRemoveBullet += _ =>
        {
            if (again)
                arena.Fire();
            again = false;
        };

        arena.Fire();
        arena.Run(0.15f);
        arena.Fire();
        arena.Run(3);

        // Three bullets with four hits each. The first two overlap, so an interval kept on the
        // actor alone would swallow some of them.
        Assert.Equal(12, arena.HitsOn(dummy));
        CombatArena.AssertAllReturned();
    }

    /// <summary>
    /// The contact comes a little before half of the one-second flight. At 0.45, for example, 10 ×
    /// 1.45 = 14.5 and 10 × 0.55 = 5.5, and the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 14)]
    [InlineData(-1, 5)]
    public void DamageChangesOverTheFlight(int change, int damage)
    {
        using CombatArena arena = Shooting();
        arena.Effector.GetComponent<BulletEffectComponent>().damageChangeWithTimeScale = change;
        arena.DummyAt(5.2f, 0);

        arena.Fire();
        arena.Run(1);

        Assert.Equal(damage, Assert.Single(arena.Hits).Damage);
    }

    [Fact]
    public void AForkNeverForksAndEndsWithItsParent()
    {
        using CombatArena arena = Shooting(shot: "flightspeed=100 redir_interval=280 redir_angle=40");
        arena.Effector.GetComponent<BulletEffectComponent>().affixForkWhenRedirect = true;

        arena.Fire();
        // Turns at 0.28, 0.56 and 0.84 s add one fork each, which makes four with the parent. If
        // forks forked too, there would be eight.
        arena.Run(0.95f);
        Assert.Equal(4, BulletObj.Pool.I.countActive);

        // At 1.1 s the parent's second is over. The last fork is only about 0.26 s old, so it can
        // be gone only because it ends with its parent.
        arena.Run(0.15f);
        Assert.Equal(0, BulletObj.Pool.I.countActive);
    }

    [Fact]
    public void ATurnDoesNotOutliveItsBullet()
    {
        using CombatArena arena = Shooting("duration=3000", "flightspeed=100 redir_interval=500 redir_angle=170");
        arena.DummyAt(8, 0);
        arena.Fire();
        // The first turn starts at 0.5 s, so the bullet is released while a turn of 170 degrees is
        // under way.
        arena.Run(0.6f);
        BulletObj bullet = Assert.Single(CombatArena.Live<BulletObj>());

        bullet.ReleaseToPool();
        arena.Fire();
        // Stays below the 0.5 s to the new flight's own first turn, so any deviation from the x
        // axis must come from the old one.
        arena.Run(0.3f);

        Assert.Same(bullet, Assert.Single(CombatArena.Live<BulletObj>()));
        Assert.Equal(0, Maths.Angle(Vector2.UnitX, bullet.MoveComponent.Dir), 0.1f);
    }

    [Fact]
    public void AReleasedBoomerangIgnoresTheWallItWasAboutToTouch()
    {
        using CombatArena arena = Shooting("duration=3000", Back);
        arena.Place(arena.Player, 11, 0);
        arena.DummyAt(13, 0);
        arena.Fire();
        arena.Step();
        BulletObj bullet = Assert.Single(CombatArena.Live<BulletObj>());
        // The box whose left edge lies farthest to the right is the right-hand wall, towards which
        // the boomerang flies.
        Collider wall = arena.Map.SceneObject.GetAllInChildren<BoxCollider>().MaxBy(box => box.Bounds.XMin)!;

        bullet.ReleaseToPool();

        // A bullet of another kind now flies by the components that the boomerang gave back.
        arena.Effector.GetComponent<BulletEffectComponent>().SetBullet(CsvManager.Instance.GetCsvBulletEffect(5));
        arena.Fire();
        arena.Step();
        // Delivers the late wall contact by hand to the released bullet. If it still acted on its
        // former move component, it would pause the new bullet.
        bullet.Hit(null, wall, null);

        Assert.False(Assert.Single(CombatArena.Live<BulletObj>()).MoveComponent.pause);
        arena.Run(1);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ABulletTakenAgainAtOnceHitsTheSameActorAtPointBlank()
    {
        using CombatArena arena = Shooting();
        // So close that the bullet touches the dummy as it leaves. The removal event fires the
        // next shot at once, and a reused bullet that remembered its last target would pass
        // through it.
        Actor dummy = arena.DummyAt(0.6f, 0);
        EventHub.I.OnRemoveBullet += _ =>
        {
            if (arena.Hits.Count < 5)
                arena.Fire();
        };

        arena.Fire();
        arena.Run(1);

        Assert.Equal(5, arena.HitsOn(dummy));
    }

    [Fact]
    public void AHitThatEndsTheLevelReleasesItsBulletOnce()
    {
        using CombatArena arena = Shooting("chain_count=2");
        arena.DummyAt(2, 0);
        arena.DummyAt(4, 0);
        // Clears the battle from inside the hit, while the bullet still has chains left. Once
        // control returns to the bullet, it must neither jump to the second dummy nor give itself
        // back a second time.
        EventHub.I.OnAfterExecuteDamage += (_, _) => EventHub.I.NotifyOnClearBattleEffect();

        arena.Fire();
        arena.Run(1);

        Assert.Single(arena.Hits);
        CombatArena.AssertAllReturned();
    }
}
