/*
 * Tests melee strikes: which dummies each shape covers, how damage varies, and when delayed or
 * animated strikes land and end. The tests fire an organ built from column strings, run the clock
 * and read the arena's recorded hits. Many end by checking that pooled objects have been returned,
 * so they must run long enough for strikes and marks to finish.
 */
namespace Orvix.Tests;

public class StrikeTests
{
    private const string Smash = "melee_shape_type=RectAngle entity_id=2003";

    /// <summary>
    /// The organ's cells come last and so override the defaults, as when a test lowers the damage
    /// to 1.
    /// </summary>
    private static CombatArena Striking(string organ) => new($"node_type=Melee damage=10 range=600 {organ}");

    // With a reach of 6 and aimed along +x: ahead, ahead and a little aside, well aside, at right angles, behind, too far.
    private static Actor[] Surround(CombatArena arena) =>
    [
        arena.DummyAt(1.5f, 0), arena.DummyAt(4, 1.2f), arena.DummyAt(3.6f, -3),
        arena.DummyAt(0, 3), arena.DummyAt(-5, 0), arena.DummyAt(9, 0),
    ];

    [Theory]
    [InlineData("melee_shape_type=Fan angle=100 entity_id=2001", "1 1 1 0 0 0")]
    [InlineData("melee_shape_type=Circle angle=360 entity_id=2002", "1 1 1 1 1 0")]
    [InlineData("melee_shape_type=Circle angle=40 entity_id=2008", "1 1 0 0 0 0")]
    [InlineData(Smash, "1 1 0 0 0 0")]
    [InlineData("melee_shape_type=Cross entity_id=2004", "1 1 0 1 1 0")]
    [InlineData("melee_shape_type=LongRectangle entity_id=2005", "1 0 0 0 0 0")]
    public void EachShapeHitsWhatItCoversAndEnds(string organ, string hits)
    {
        using CombatArena arena = Striking(organ);
        // The digits of the expected string follow the order of Surround. The dummy at (4, 1.2) is
        // about 17 degrees off the aim and the one at (3.6, -3) about 40, so an angle of 40, 20 to
        // each side, takes only the former, while 100 takes both.
        Actor[] dummies = Surround(arena);

        arena.Fire();
        arena.Run(1);

        Assert.Equal(hits, string.Join(' ', dummies.Select(arena.HitsOn)));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ALongSmashIsTwiceAsLongAndHalfAsWide()
    {
        using CombatArena arena = Striking(Smash);
        arena.Effector.GetComponent<MeleeComponent>().AffixLongSmash = true;
        Actor[] dummies = Surround(arena);

        arena.Fire();
        arena.Run(1);

        // Doubled length brings in the dummy at 9, and halved width loses the one standing 1.2
        // aside.
        Assert.Equal("1 0 0 0 0 1", string.Join(' ', dummies.Select(arena.HitsOn)));
    }

    [Fact]
    public void AFullCircleHitsHarderInItsInnerAndOuterThirds()
    {
        using CombatArena arena = Striking("melee_shape_type=Circle angle=360 entity_id=2002");
        MeleeComponent melee = arena.Effector.GetComponent<MeleeComponent>();
        (melee.affixCenterDamageScale, melee.affixEdgeDamageScale) = (1, 0.5f);
        Actor[] dummies = [arena.DummyAt(2, 0), arena.DummyAt(0, 3), arena.DummyAt(-4, 0)];

        arena.Fire();
        arena.Run(1);

        // With a reach of 6 the thirds end at 2 and 4. The scales are added to one, so 10 damage
        // becomes 20 inside, stays 10 in the middle and becomes 15 outside. Single also requires
        // exactly one hit on each dummy.
        Assert.Equal([20, 10, 15], dummies.Select(dummy => arena.Hits.Single(hit => hit.Target == dummy).Damage));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADelayedStrikeWaitsForItsMarkUnlessTheMapIsCleared(bool cleared, int hits)
    {
        using CombatArena arena = Striking(Smash);
        arena.Effector.GetComponent<MeleeComponent>().DelayTriger = 0.5f;
        arena.DummyAt(2, 0);

        arena.Fire();
        // Clearing happens while the strike is still pending, so it must cancel the hit and also
        // give back the mark.
        arena.Run(0.55f);
        Assert.Empty(arena.Hits);
        if (cleared)
            EventHub.I.NotifyOnClearBattleEffect();

        arena.Run(1);

        Assert.Equal(hits, arena.Hits.Count);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void StrikesBeyondTheVisibleLimitStillHit()
    {
        using CombatArena arena = Striking(Smash + " damage=1");
        arena.DummyAt(2, 0);

        for (int i = 0; i < 230; i++)
            arena.Fire();

        // The strikes are fired without a frame between them. Only 200 get an object, yet the
        // other 30 must deal their hit too.
        Assert.Equal(200, MeleeAniObject.Pool.I.countActive);
        arena.Run(1);
        Assert.Equal(230, arena.Hits.Count);
        CombatArena.AssertAllReturned();
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AStrikeDrivenByAnAnimatorEndsWithItsLastState(bool hasDeathAni, int leftAfterIdle)
    {
        // Idle ends at 0.2 seconds. With a death state the object stays until 0.4, so it is still
        // counted at 0.3; without one it is already gone.
        string afterIdle = hasDeathAni ? "death" : "empty";
        GameSetup setup = new GameSetup().Template("MeleeEffect/spin", $$"""
            MeleeAniObject: { HasDeathAni: {{(hasDeathAni ? "true" : "false")}} }
            children:
              art:
                Animator:
                  Controller:
                    states:
                      idle: { length: 0.2, next: {{afterIdle}}, scripts: [MeleeAniIdleStateBehavior] }
                      death: { length: 0.2, next: empty, scripts: [MeleeAniDeathStateBehavior] }
            """);
        using var arena = new CombatArena("node_type=Melee damage=10 range=600 melee_shape_type=Circle angle=360 entity_id=2002", setup);

        arena.Fire();
        arena.Run(0.3f);
        Assert.Equal(leftAfterIdle, MeleeAniObject.Pool.I.countActive);

        arena.Run(0.3f);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void AnAnimatedMarkStartsCountingWhenItsBirthEndsAndGoesWithItsDeath()
    {
        GameSetup setup = new GameSetup().Template("AreaEffects/AttackMark", """
            AreaMark: { hasBornAni: true, hasDeathAni: true }
            children:
              art:
                Animator:
                  Controller:
                    states:
                      born: { length: 0.2, next: idle, scripts: [BornStateMono] }
                      idle: { length: 0.4, next: death, scripts: [IdleStateMono] }
                      death: { length: 0.1, next: empty, scripts: [AreaGroundEffectDeathStateBehaviour] }
            """);
        using var arena = new CombatArena($"node_type=Melee damage=10 range=600 {Smash}", setup);
        arena.Effector.GetComponent<MeleeComponent>().DelayTriger = 0.1f;
        arena.DummyAt(2, 0);

        arena.Fire();
        // The delay of 0.1 starts only after the birth of 0.2, so the hit is due at about 0.3. Had
        // it counted from the shot, it would have landed before this check.
        arena.Run(0.25f);
        Assert.Empty(arena.Hits);

        arena.Run(0.2f);
        Assert.Single(arena.Hits);
        // At 0.45 seconds the strike has landed but the mark is still idle; it dies from 0.6 to
        // 0.7 and must be returned by the last check.
        Assert.Equal(1, AreaMark.Pool.I.countActive);

        arena.Run(0.5f);
        CombatArena.AssertAllReturned();
    }
}
