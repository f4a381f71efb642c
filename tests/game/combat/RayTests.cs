/*
 * Tests rays by raising the events that create them, or by calling the component directly, and
 * then counting hits once they have run out. One ray and 210 must behave alike, so a large number
 * at once may not lose hits or leave pooled objects behind.
 */
namespace Orvix.Tests;

public class RayTests
{
    private static CombatArena Casting() => new("node_type=RayLine damage=1 entity_id=4001 ray_count=1 ray_range=900");

    [Theory]
    [InlineData(1)]
    [InlineData(210)]
    public void ARayHitsItsTargetWhereverItHasGoneButNotOnceDead(int rays)
    {
        using CombatArena arena = Casting();
        (Actor runner, Actor doomed) = (arena.DummyAt(3, 0), arena.DummyAt(-3, 0));

        for (int i = 0; i < rays; i++)
            Cast(arena, runner);

        Cast(arena, doomed);
        // The move and the kill come after the casts, so the hit must follow the runner to its new
        // place and skip the dead target.
        arena.Place(runner, 8, 5);
        arena.Kill(doomed);
        arena.Run(1);

        Assert.Equal((rays, 0), (arena.HitsOn(runner), arena.HitsOn(doomed)));
        CombatArena.AssertAllReturned();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(210)]
    public void ADelayedRayBlastsItsCircleAfterTheDelay(int rays)
    {
        using CombatArena arena = Casting();
        RayComponent ray = arena.Effector.GetComponent<RayComponent>();
        (ray.AttackRange, ray.DelayTime) = (2, 0.6f);
        // The blast is centred on (1, 0), so the dummies are 1, 2.3 and 3 away. The second is hit
        // beyond the range of 2, the third is not.
        Actor[] dummies = [arena.DummyAt(1, 1), arena.DummyAt(3.3f, 0), arena.DummyAt(-2, 0)];

        for (int i = 0; i < rays; i++)
            EventHub.I.NotifyCreateRayEffectRange(ray, arena.Player, Arena.Center + Vector2.UnitX);

        // Just short of the 0.6 second delay.
        arena.Run(0.55f);
        Assert.Empty(arena.Hits);
        arena.Run(1);

        Assert.Equal([rays, rays, 0], dummies.Select(arena.HitsOn));
        Assert.Equal(0, arena.HitsOn(arena.Player));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ARayFiredForAnEntityWhoseSenderHasGoneCallsNothingDown()
    {
        using CombatArena arena = Casting();
        Actor near = arena.DummyAt(2, 0);

        // A null sender must neither throw nor cause a hit, even with an enemy close by.
        arena.Effector.GetComponent<RayComponent>().EffectWithNoTarget(null, Arena.Center);
        arena.Run(1);

        Assert.Equal(0, arena.HitsOn(near));
        CombatArena.AssertAllReturned();
    }

    private static void Cast(CombatArena arena, Actor target) =>
        EventHub.I.NotifyOnCreateRayEffect(arena.Effector.GetComponent<RayComponent>(), arena.Player, target);
}
