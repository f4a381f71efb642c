/*
 * Tests things that stay on the field after a skill: tentacles, seeds, mines, fruits and a treant.
 * The summon tests build their arena with Summoning and place the creature with SummonAt, then
 * move or kill actors and run the clock. Pool counts show whether an object has gone back, and
 * hits, health or immunity show what it did.
 */
namespace Orvix.Tests;

public class FieldObjectTests
{
    private const int Summoned = 9010;
    private const int FruitAffix = 990001;

    /// <summary>
    /// The body cells come last in the actor's row, so they replace defaults such as the dummy's
    /// entity_id.
    /// </summary>
    private static CombatArena Summoning(string body, GameSetup? setup = null) => new(
        $"node_type=Summon summon_id={Summoned} fertility=2000 summon_max_count=9 duration=9000 affix_count=1",
        (setup ?? new GameSetup()).Actor(Summoned, "team=Player can_not_attack=true " + body));

    /// <summary>
    /// Creates the summon at a chosen offset instead of firing the organ. The actor must then be
    /// announced by hand, and 0.8 seconds pass before the caller goes on.
    /// </summary>
    private static Actor SummonAt(CombatArena arena, float x, float y)
    {
        Actor actor = arena.Effector.GetComponent<SummonComponent>().CreatActor(Arena.Center + new Vector2(x, y), arena.Player);
        EventHub.I.NotifyOnAddActor(actor);
        arena.Run(0.8f);
        return actor;
    }

    [Fact]
    public void TentaclesStrikeEachEnemyOnTheirLinesAndWither()
    {
        using var arena = new CombatArena("node_type=Projectile damage=10 entity_id=7001 object_radius=80 special_shaped=Corss_4");
        // The first two dummies stand on the axes of the cross, the third on a diagonal between
        // its arms.
        Actor[] dummies = [arena.DummyAt(3, 0), arena.DummyAt(0, -6), arena.DummyAt(5, 5)];

        arena.Fire();
        arena.Run(1.5f);

        Assert.Equal([true, true, false], dummies.Select(dummy => arena.HitsOn(dummy) > 0));
        Assert.Equal(0, arena.HitsOn(arena.Player));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void ASeedRidesOnAnEnemyAndFindsAnotherWhenThatOneDies()
    {
        using CombatArena arena = Summoning("entity_id=7002 summon_type=Spore");
        Actor host = arena.DummyAt(5, 0);
        var seed = (HatchSeed)Arena.ObjectOf(SummonAt(arena, 4.1f, 0));
        Assert.Same(Arena.ObjectOf(host), seed.FollowActor);

        arena.Place(host, -5, 3);
        arena.Step(2);
        // After only two frames the seed must have followed, sitting half a unit to the left of
        // its host at (-5, 3).
        Assert.Equal(0, Vector2.Distance(Arena.Center + new Vector2(-5.5f, 3), seed.GetPos()), 0.2f);

        arena.Kill(host);
        // The next enemy appears only after the host has died, so the seed has to look for a new
        // host later and not just at the moment of death.
        Actor next = arena.DummyAt(-6, 3);
        arena.Run(0.5f);
        Assert.Same(Arena.ObjectOf(next), seed.FollowActor);
        Assert.Equal([seed], Arena.ObjectOf(next).HatchSeeds);
    }

    [Fact]
    public void AMineWaitsForAnEnemyAndThenGoesOffOnce()
    {
        using CombatArena arena = Summoning("entity_id=7003 summon_type=Trap");
        Actor enemy = arena.DummyAt(6, 0);
        // The enemy is 5.2 units away while the mine settles, which must not set it off; later it
        // is put 0.9 away.
        Actor mine = SummonAt(arena, 0.8f, 0);
        List<(Actor, ActorRemoveType)> deaths = [];
        EventHub.I.OnBeforeActorDied += (_, killer, _, reason) => deaths.Add((killer, reason));
        Assert.False(mine.IsDead);

        arena.Place(enemy, 1.7f, 0);
        arena.Run(1.5f);

        // The list holds each death in the arena, so equality with one entry also proves that the
        // mine went off once.
        Assert.Equal([(enemy, ActorRemoveType.SkillTrigger)], deaths);
        Assert.Equal(0, Offspring.Pool.I.countActive);
    }

    [Theory]
    [InlineData(0, false, 19)]
    [InlineData(-6, false, 0)]
    [InlineData(0, true, 0)]
    public void ASeededEnemyLeavesAFruitThatHealsOrWithers(float playerX, bool geneTakenOff, int healed)
    {
        GameSetup setup = new GameSetup()
            .Row("SkillAffix/AffixElement.csv", FruitAffix, "func_name=AffixCreateFruitOnTargetDie")
            .Row("SkillAffix/SkillAffix.csv", FruitAffix, $"elements={FruitAffix} lv=1 value0=100 value0ex1=19 value0ex2=1500");
        using CombatArena arena = Summoning("entity_id=7002 summon_type=Spore", setup);
        // Adding the affix does not replace applying it; OnNodeEffect is called separately, and
        // OnNodeUnEffect undoes it before removal.
        SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(arena.Effector, FruitAffix, 0).OnNodeEffect(arena.Effector);
        Actor host = arena.DummyAt(5, 0);
        SummonAt(arena, 4.1f, 0);
        arena.Player.ActorData.HP = 50;

        arena.Kill(host);
        arena.Run(0.2f);
        // The fruit exists but has not healed yet, so what follows depends on where the player
        // goes and whether the gene remains.
        Assert.Equal((1, 50), (SporeFruit.Pool.I.countActive, arena.Player.ActorData.HP));
        if (geneTakenOff)
        {
            arena.Effector.SkillAffixes[0].OnNodeUnEffect(arena.Effector);
            SkillNodeManager.I.RemoveSkillNodeAffix(arena.Effector, 0);
        }
        arena.Place(arena.Player, playerX, 0);
        arena.Run(2);

        // The heal is a percentage of maximum health in whole numbers: with a maximum of 100, 19
        // takes the player from 50 to 69.
        Assert.Equal((0, 50 + healed * arena.Player.ActorData.MaxHP / 100), (SporeFruit.Pool.I.countActive, arena.Player.ActorData.HP));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void ATreantsFruitMakesThePlayerImmuneIfItGetsThere(float driftSpeed, bool immune)
    {
        const int Growth = 990001;
        using var arena = new CombatArena(setup: new GameSetup().Row("Gene.csv", Growth,
            "func_skill=GrowthGeneFuncSkill value_type=FixedValue value=9000 value_extra_1=1000 value_extra_2=2000 value_extra_3=3000"));
        GeneFuncManager.Ins.RecoverGeneEffect(arena.Player, Gene.CreateGene(Growth, 1));
        var growth = (GrowthGeneFuncSkill)arena.Player.CurActiveSkill;
        growth.absorbSpeed = driftSpeed;

        EventHub.I.NotifyUseActiveSkill(growth);
        arena.Run(0.9f);
        Assert.False(arena.Player.ActorData.ImmuneDamage);
        // The player steps away from where the skill was used, so a fruit with no drift speed
        // cannot reach him, while one at 6 can.
        arena.Place(arena.Player, 4, 0);
        arena.Run(2.8f);

        Assert.Equal((immune, 0), (arena.Player.ActorData.ImmuneDamage, Treant.Pool.I.countActive));
    }
}
