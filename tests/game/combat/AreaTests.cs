/*
 * Tests areas that effects lay on the ground: pools that stay put, auras that follow a bearer,
 * explosions and purely visual areas. Laying builds an arena around a trigger of the wanted type,
 * Lay makes it act at once, and the arena's clock is then run for chosen times. Results are read
 * from marks, hits, creation events or the live pooled objects. Distances are in units, while the
 * range cells hold hundredths of a unit and the durations milliseconds, so range=300 is a radius
 * of 3.
 */
namespace Orvix.Tests;

public class AreaTests
{
    private const int Bane = 9001;

    /// <summary>The trigger lays areas of radius 3 that last 1.1 s and mark their enemies every half second.</summary>
    private static CombatArena Laying(string trigger, GameSetup? setup = null) => new(
        $"node_type=Debuff buff_id={Bane} duration=300 ground_entity_id=3006 aura_entity_id=3106",
        (setup ?? new GameSetup()).Row("ActorBuff.csv", Bane,
            "buff_effect_type=DeBuff buff_type=SufferDamage script_name=SufferDamageBuff"),
        $"node_type={trigger} range=300 duration=1100 cal_interval=500");

    /// <summary>
    /// Calls the effect directly, so a test decides the moment of laying and need not wait for the
    /// trigger to fire. AreaComponent serves both kinds of trigger used here.
    /// </summary>
    private static void Lay(CombatArena arena, GameEntity at) =>
        ((IEffectComponent)arena.Trigger.GetComponent<AreaComponent>()).Effect(arena.Player, at);

    /// <summary>
    /// The list fills while the arena runs, with one entry for each time layers are added, so it
    /// has to be requested before the area is laid.
    /// </summary>
    private static List<Actor> RecordMarks()
    {
        List<Actor> marked = [];
        EventHub.I.OnAddActorBuffLayers += (buff, _) => marked.Add(buff.Owner);
        return marked;
    }

    /// <summary>
    /// Marks fall at about 0, 0.5 and 1.0 s within the 1.1 s. The pool gives all three to the first
    /// dummy. The aura gives it one, then moves to -7 with the player and gives two to the dummy at
    /// -9, now 2 units away.
    /// </summary>
    [Theory]
    [InlineData("DiffuseTrigger", 3, 0)]
    [InlineData("Aura", 1, 2)]
    public void APoolStaysAndAnAuraFollows(string trigger, int onFirst, int onSecond)
    {
        using CombatArena arena = Laying(trigger);
        (Actor first, Actor second) = (arena.DummyAt(3.3f, 0), arena.DummyAt(-9, 0));
        List<Actor> marked = RecordMarks();

        Lay(arena, arena.PlayerObj);
        arena.Run(0.2f);
        arena.Place(arena.Player, -7, 0);
        arena.Run(2);

        Assert.Equal((onFirst, onSecond), (marked.Count(actor => actor == first), marked.Count(actor => actor == second)));
        Assert.DoesNotContain(arena.Player, marked);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ADiffusionLaysOnePoolForABurstOfFiringsAndThenWaitsOutItsCooldown()
    {
        using CombatArena arena = Laying("DiffuseTrigger");
        SkillConstSetting.Setting.DiffuseCooldown = 250;
        int pools = 0;
        // Counts creations rather than live pools, since the first pool is still there when the
        // second is laid.
        EventHub.I.OnCreateAreaGround += (_, _, _, _, _) => pools++;

        for (int i = 0; i < 5; i++)
            Lay(arena, arena.PlayerObj);
        Assert.Equal(1, pools);

        // 0.15 s is inside the cooldown of 0.25 s; the second wait brings the total to 0.3 s and
        // lets the next pool through.
        arena.Run(0.15f);
        Lay(arena, arena.PlayerObj);
        Assert.Equal(1, pools);

        arena.Run(0.15f);
        Lay(arena, arena.PlayerObj);
        Assert.Equal(2, pools);
    }

    [Fact]
    public void AnAuraGrowsAndIsResetInsteadOfDoubled()
    {
        using CombatArena arena = Laying("Aura");
        arena.Trigger.GetComponent<RangeComponent>().AuraRangeChangeSpeed = 2;

        Lay(arena, arena.PlayerObj);
        arena.Run(0.45f);
        AuraEffect aura = Assert.Single(CombatArena.Live<AuraEffect>());
        // Growing by 2 per second for 0.45 s gives a factor of 1.9, so about 5.7; the bounds leave
        // a tenth of the factor for step size.
        Assert.InRange(aura.CurRange, 3 * 1.79f, 3 * 2.01f);

        Lay(arena, arena.PlayerObj);
        Assert.Equal(3, Assert.Single(CombatArena.Live<AuraEffect>()).CurRange);
    }

    [Fact]
    public void AnAuraThatOutlivesItsBearerDoesNotJumpToTheBearersNextUse()
    {
        using CombatArena arena = Laying("Aura");
        arena.Trigger.GetComponent<AuraGeneratorComponent>().NullFollowerStopMove = true;
        ActorObj bearer = Arena.ObjectOf(arena.DummyAt(5, 0));
        Lay(arena, bearer);
        arena.Step();

        arena.Kill(bearer.Actor);
        // The object must be back in its pool before the next actor is added, or that actor would
        // get a different one.
        arena.RunUntil(() => !bearer.active);
        Actor next = arena.Add(Arena.Dummy, -8, 0);
        arena.Step(3);

        // Without this reuse the position check below would prove nothing, as the aura could not
        // have followed the new actor.
        Assert.Same(bearer, Arena.ObjectOf(next));
        Assert.Equal(Arena.Center.X + 5, Assert.Single(CombatArena.Live<AuraEffect>()).GetPos().X, 0.1f);
    }

    [Fact]
    public void ThePreviousUsesParticleTimerDoesNotEndAPool()
    {
        GameSetup setup = new GameSetup().Template(
            "AreaEffects/AreaUnits/poison", "{ ParticleEmitter: { StartLifetime: 0.8 }, UnitParticleCallback: {} }");
        using CombatArena arena = Laying("DiffuseTrigger", setup);
        arena.Step();
        Lay(arena, arena.PlayerObj);
        arena.Run(0.5f);
        GroundAreaEffect pool = Assert.Single(CombatArena.Live<GroundAreaEffect>());

        // Ends the first use by hand after 0.5 s. A 0.8 s timer left over from it would run out
        // during the next second, while the new pool's own 1.1 s are not yet up.
        pool.DeathAniEnd();
        pool.UnitEnd();
        Lay(arena, arena.PlayerObj);
        arena.Run(1);

        Assert.Same(pool, Assert.Single(CombatArena.Live<GroundAreaEffect>()));
    }

    [Fact]
    public void AnExplosionHurtsEnemiesOnceAndBuffsNobody()
    {
        using CombatArena arena = Laying("DiffuseTrigger");
        (Actor near, Actor far) = (arena.DummyAt(2, 0), arena.DummyAt(4, 0));
        List<Actor> marked = RecordMarks();

        // With radius 3, the dummy at 2 is hit and the one at 4 is not. The effector does carry a
        // debuff, so the empty list of marks means something.
        arena.Effector.GetComponent<BuffComponent>().DiffuseToGround(arena.Effector, arena.Player, Arena.Center, 3, "area_boom", 25);
        arena.Run(1);

        Assert.Equal([(near, 25)], arena.Hits);
        Assert.Empty(marked);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ABulletCarriesThePoolsDebuffOnToItsTarget()
    {
        const int Gun = 990002;
        GameSetup setup = new GameSetup().Row("SkillNode/SkillNode.csv", Gun,
            "node_big_type=Effector node_type=Projectile attacklogic=Nearthest bullet_id=1 bullet_count=1 damage=1 duration=2000");
        using CombatArena arena = Laying("DiffuseTrigger", setup);
        arena.Trigger.GetComponent<DiffuseComponent>().BulletAddDeBuff = true;
        // At 8 units the dummy is far outside the pool's radius of 3, so the bullet is the way the
        // debuff can reach it.
        Actor far = arena.DummyAt(8, 0);
        List<Actor> marked = RecordMarks();

        Lay(arena, arena.PlayerObj);
        SkillFactory.I.CreateNewSkillnode(Gun, 1).GetComponent<IEffectComponent>().Effect(arena.Player, arena.PlayerObj);
        arena.Run(1.5f);

        Assert.Equal([far], marked);
    }

    /// <summary>
    /// After 1.5 s the areas with durations 0 and 0.5 are gone, while the negative duration lasts
    /// until the map is cleared.
    /// </summary>
    [Theory]
    [InlineData("healingcircle", 0, 0)]
    [InlineData("Yeti", 0.5f, 0)]
    [InlineData("Shaman", -1, 1)]
    public void AVisualAreaEndsWithItsTimeOrWithTheMap(string name, float duration, int left)
    {
        using var arena = new CombatArena();

        EventHub.I.NotifyAddNoLogicAreaEffect(arena.PlayerObj, Arena.Center, name, duration, 1);
        arena.Run(1.5f);
        Assert.Equal(left, NoLogicAreaEffect.Pool.I.countActive);

        arena.Clear();
        CombatArena.AssertAllReturned();
    }
}
