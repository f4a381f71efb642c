/*
 * Checks affixes that act on game events, from triggers and hits to blocks, dodges, deaths and
 * debuffs. A test adds its affix rows to the shared organ table, opens an arena with the level not
 * yet started, connects the organs and puts the affixes on them before StartLevel. It then raises
 * the event by hand, mostly through the EventHub.I singleton, and runs the arena for a short time
 * when the effect needs it. Results are read from actor data and buffs, or gathered by handlers
 * added to the hub's events.
 */
using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

/// <summary>
/// Handlers that record hits are added before the event is raised, since the hub reports a hit only
/// to those already listening.
/// </summary>
public class EventAffixTests
{
    /// <summary>
    /// Muscle and Inner are triggers that carry children, Sweep and Slower are effectors that hang
    /// below them; the rows that give them these roles are in Organs.
    /// </summary>
    private const int Muscle = 990101, Inner = 990102, Sweep = 990103, Slower = 990104;
    private const int Relay = 9901, Stun = 9902, Shell = 9903, Exposing = 9904;
    private const int SlowBuff = 9, Ally = 9002;

    /// <summary>
    /// The organ rows shared by these tests; a test chains its own affixes and further organs onto
    /// the returned setup. Muscle has two child slots and Inner one, which limits the trees that
    /// can be built from them.
    /// </summary>
    private static GameSetup Organs(GameSetup setup) => setup
        .Actor(Ally, "team=Player max_hp=1000")
        .Organ(Muscle, $"{StillTrigger} connect_node=2")
        .Organ(Inner, $"{StillTrigger} connect_node=1")
        .Organ(Sweep, "node_big_type=Effector node_type=Melee damage=10 range=600 melee_shape_type=Circle angle=360 entity_id=2002")
        .Organ(Slower, $"node_big_type=Effector node_type=Debuff buff_id={SlowBuff} duration=3000");

    /// <summary>
    /// The effect must be hooked up once per level: were a hook left over from the level before,
    /// the second pass would list the dummy twice.
    /// </summary>
    [Fact]
    public void AMuscleFiresItsChildrenOnceAtEachTriggerInEveryLevel()
    {
        using var arena = new Arena(Organs(new GameSetup()).Affix(Relay, ("AffixMuscleActiveChildNode", 0)), start: false);
        SkillNode muscle = arena.Connect(arena.Player.Brains[0], [Muscle, Inner, Sweep])[0];
        Put(muscle, Relay);
        Actor dummy = arena.Spawn(Arena.Dummy, 1.5f, 0);
        var hits = new List<Actor>();
        EventHub.I.OnBeforeExecuteDamage += (_, hit) => hits.Add(hit.target);

        // The dummy stays for the three levels, while the hit list is emptied after each start, so
        // a pass judges only the trigger raised in it.
        for (int level = 1; level <= 3; level++)
        {
            arena.StartLevel();
            hits.Clear();
            EventHub.I.NotifySkillNodeTrigger(muscle, arena.Player);
            arena.Run(1);
            Assert.Equal([dummy], hits);
            arena.Get<LevelManager>().StopLevel();
        }
    }

    /// <summary>
    /// The trigger is reported twice on purpose: one stun and a shell of 30, not 60, show that the
    /// second report adds nothing. The organ has no children, so the stun must name
    /// Skill.EmptySkill as its source.
    /// </summary>
    [Fact]
    public void TriggeredStunsAndShellsAreGivenWithNoReleasingOrgan()
    {
        GameSetup setup = Organs(new GameSetup())
            .Affix(Stun, ("ConditionSkillNodeTrigger", 100), ("AffixStunAroundEnemy", 1500))
            .Affix(Shell, ("ConditionSkillNodeTrigger", 100), ("AffixAddSHD", 30));
        using var arena = new Arena(setup, start: false);
        SkillNode trigger = arena.Connect(arena.Player.Brains[0], [Muscle])[0];
        Put(trigger, Stun);
        Put(trigger, Shell);
        arena.StartLevel();
        // The two distances bracket the reach of the stun: the dummy at 2 is caught, the one at 5
        // is not.
        Actor near = arena.Spawn(Arena.Dummy, 2, 0), far = arena.Spawn(Arena.Dummy, 5, 0);

        EventHub.I.NotifySkillNodeTrigger(trigger, arena.Player);
        EventHub.I.NotifySkillNodeTrigger(trigger, arena.Player);

        ActorBuff stun = Assert.Single(near.Buffs);
        Assert.Equal((BuffType.Dizzy, Skill.EmptySkill), (stun.BuffType, stun.ReleaseSkill));
        Assert.Empty(far.Buffs);
        Assert.Equal(30, arena.Player.ActorData.Shell);
        // The stun of 1500 milliseconds is over after 1.6 seconds.
        arena.Run(1.6f);
        Assert.Empty(near.Buffs);
    }

    /// <summary>
    /// Both affixes hang on the same condition and get the same three reports, so only the kind of
    /// effect can make the difference. The heal runs three times, 50 + 3 * 4 = 62; the speed change
    /// stays at 0.5 and does not grow to 1.5.
    /// </summary>
    [Fact]
    public void AnEveryTimeEffectActsAgainAtEachReportWhileAOnceEffectStaysAsItWas()
    {
        const int Heal = 9905, Faster = 9906;
        GameSetup setup = Organs(new GameSetup())
            .Affix(Heal, ("ConditionSkillNodeTrigger", 100), ("AffixAddHP", 4))
            .Affix(Faster, "precent=1", ("ConditionSkillNodeTrigger", 100), ("AffixAttackSpeedChange", 50));
        using var arena = new Arena(setup, start: false);
        SkillNode trigger = arena.Connect(arena.Player.Brains[0], [Muscle])[0];
        Put(trigger, Heal);
        Put(trigger, Faster);
        arena.StartLevel();
        // Set after the level starts and well below the maximum, so that no heal is cut off.
        arena.Player.ActorData.HP = 50;

        for (int report = 0; report < 3; report++)
            EventHub.I.NotifySkillNodeTrigger(trigger, arena.Player);

        Assert.Equal((62, 0.5f), (arena.Player.ActorData.HP, trigger.GetComponent<AttackSpeedComponent>().AddScale));
    }

    /// <summary>
    /// The organ sits directly on the brain, so its condition already holds once the level runs.
    /// Both calls then repeat a known state; a call taken as a change would heal 4 and give 54.
    /// </summary>
    [Fact]
    public void AConditionReportedAgainUnchangedLeavesEvenARepeatingEffectAsItWas()
    {
        const int Heal = 9912;
        using var arena = new Arena(Organs(new GameSetup()).Affix(Heal, ("ConditionNearBrain", 0), ("AffixAddHP", 4)), start: false);
        SkillNode muscle = arena.Connect(arena.Player.Brains[0], [Muscle])[0];
        AffixCondition nearBrain = Put(muscle, Heal).ConditionGroup[0];
        arena.StartLevel();
        // Written after StartLevel, so a heal given when the condition first came true does not
        // count.
        arena.Player.ActorData.HP = 50;

        nearBrain.SetCondition(true);
        nearBrain.SetCondition(true);

        Assert.Equal(50, arena.Player.ActorData.HP);
    }

    /// <summary>
    /// Both holders hear of a debuff, and the one whose child did not cause it must leave the flag
    /// alone. The first debuff comes from the earlier holder's own child, so a later holder that
    /// cleared the flag for a stranger's debuff would fail the first check.
    /// </summary>
    [Fact]
    public void OfTwoExposingOrgansTheLaterDoesNotUndoWhatTheEarlierSet()
    {
        using var arena = new Arena(Organs(new GameSetup()).Affix(Exposing, ("AffixDebuffAlwayCrit", 0)), start: false);
        SkillNode[] first = arena.Connect(arena.Player.Brains[0], [Muscle, Slower]);
        // The second pair hangs in the other slot of the first Muscle; index 1 is its Slower, and
        // the parent of that is the second holder.
        SkillNode second = arena.Connect(first[0], [Muscle, Slower], slot: 1)[1];
        Put(first[0], Exposing);
        Put(second.parentNode, Exposing);
        arena.StartLevel();
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);

        BuffManager.I.AddBuff(SlowBuff, first[1], arena.Player, dummy, 1, -50);
        Assert.True(dummy.ActorData.IsAlwaysBeenCritical);
        // The buff was given for 1 second, so after 1.2 it has ended and the flag must have gone
        // with it. This also gives the second half a clean start.
        arena.Run(1.2f);
        Assert.False(dummy.ActorData.IsAlwaysBeenCritical);

        BuffManager.I.AddBuff(SlowBuff, second, arena.Player, dummy, 1, -50);
        Assert.True(dummy.ActorData.IsAlwaysBeenCritical);
    }

    /// <summary>
    /// Nearest means the first debuff organ met on each way down, judged here by depth: the two
    /// direct children count, the one behind Inner does not.
    /// </summary>
    [Fact]
    public void ABeamHitCarriesTheDebuffsOfTheNearestDebuffOrgansBelowIt()
    {
        const int Beamer = 990105, Carrier = 9907;
        GameSetup setup = Organs(new GameSetup())
            .Organ(Beamer, $"{StillTrigger} connect_node=3")
            .Affix(Carrier, ("AffixChildNoEffectAndAddNearstDebuff", 0));
        using var arena = new Arena(setup, start: false);
        SkillNode beam = arena.Connect(arena.Player.Brains[0], [Beamer])[0];
        SkillNode near1 = arena.Connect(beam, [Slower], slot: 0)[0];
        SkillNode near2 = arena.Connect(beam, [Slower], slot: 1)[0];
        SkillNode deeper = arena.Connect(beam, [Inner, Slower], slot: 2)[1];
        Put(beam, Carrier);
        arena.StartLevel();
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);

        // The hit is reported directly, so no real beam has to be fired.
        EventHub.I.NotifyOnBeamHitActor(beam, arena.Player, [Arena.ObjectOf(dummy)]);

        // Both carried debuffs use the same buff id, so they share one entry on the dummy, and
        // SkillEffect tells which organs contributed to it.
        ActorBuff slow = Assert.Single(dummy.Buffs);
        Assert.Equal((true, true, true, false),
            (beam.BeamChildNoEffect, slow.SkillEffect(near1), slow.SkillEffect(near2), slow.SkillEffect(deeper)));
    }

    // Two such organs, one death: one brain is spent, and the player stands with 30 of its 100.
    [Fact]
    public void ACheatedDeathHealsByTheShareAndSpendsOneWorkingBrainWhateverTheNumberOfSuchOrgans()
    {
        const int LastBreath = 9908;
        using var arena = new Arena(Organs(new GameSetup()).Affix(LastBreath, ("AffixNearDeathAddHP", 30)), start: false);
        // The added brain gives the second organ a place of its own, as one organ is put on each
        // brain.
        PlayerManager.I.AddOneBrain(1);
        foreach (BrainNode brain in arena.Player.Brains)
            Put(arena.Connect(brain, [Inner])[0], LastBreath);
        arena.StartLevel();
        // Working brains are a precondition: the count at the end means one spent brain only if
        // none was out of use before.
        Assert.All(arena.Player.Brains, brain => Assert.True(brain.Effect));

        arena.Kill(arena.Player);

        // 30 is 30 percent of 100; two organs acting on the same death would heal more or spend a
        // second brain.
        Assert.Equal((false, 30), (arena.Player.IsDead, arena.Player.ActorData.HP));
        Assert.Single(arena.Player.Brains, brain => brain.UnEffectReasons.Contains(BrainUnEffectReason.AffixNearDeathAddHP));
    }

    // A block fires the children; a second one within a fifth of a second does not, a later one does.
    [Fact]
    public void ABlockedHitFiresTheTriggersOfTheChildrenAtMostFiveTimesASecond()
    {
        const int Parry = 9909;
        using var arena = new Arena(Organs(new GameSetup()).Affix(Parry, ("AffixBlockDamageTrigger", 0)), start: false);
        SkillNode guard = arena.Connect(arena.Player.Brains[0], [Muscle, Inner, Sweep])[0];
        Put(guard, Parry);
        arena.StartLevel();
        Actor dummy = arena.Spawn(Arena.Dummy, 1.5f, 0);
        int hits = 0;
        EventHub.I.OnBeforeExecuteDamage += (_, hit) => hits += hit.target == dummy ? 1 : 0;

        // The hit goes down the chain: the guard's child Inner is triggered and fires Sweep, which
        // strikes the dummy.
        EventHub.I.NotifyBlockDamage(dummy, arena.Player, null!);
        arena.Run(0.05f);
        // Only 0.05 seconds after the first block, so inside the fifth of a second in which a
        // repeat is ignored.
        EventHub.I.NotifyBlockDamage(dummy, arena.Player, null!);
        // Half a second lets the strike land and also outlasts the pause, so the third block at
        // 0.55 seconds counts again.
        arena.Run(0.5f);
        int early = hits;
        EventHub.I.NotifyBlockDamage(dummy, arena.Player, null!);
        arena.Run(0.5f);

        Assert.Equal((1, 2), (early, hits));
    }

    // The shock reaches 3 units: the weakened enemy near the target is hit once; the sound one, the far one and a weakened
    // ally never; and the relayed hit, which would reach the weakened target, is not relayed again.
    [Fact]
    public void ARayHitJumpsOnceToEachWeakenedEnemyAroundItsTarget()
    {
        const int Antenna = 990106, Shock = 9910;
        GameSetup setup = Organs(new GameSetup())
            .Organ(Antenna, "node_big_type=Effector node_type=RayLine damage=11 entity_id=4001 ray_count=1 ray_range=36")
            .Affix(Shock, ("ElectricShockTransDamage", 0));
        using var arena = new Arena(setup, start: false);
        SkillNode ray = arena.Connect(arena.Player.Brains[0], [Muscle, Antenna])[1];
        Put(ray, Shock);
        arena.StartLevel();
        // Distances from the target at (2, 0): the weak one 2, the sound one 2, the ally about
        // 1.4, the far one 6. Each of the last three thus fails for one reason only: not weakened,
        // wrong team, out of reach.
        Actor target = arena.Spawn(Arena.Dummy, 2, 0), weak = arena.Spawn(Arena.Dummy, 4, 0);
        Actor sound = arena.Spawn(Arena.Dummy, 2, 2), far = arena.Spawn(Arena.Dummy, 8, 0), ally = arena.Spawn(Ally, 3, 1);
        // A positive suffer scale is what makes an actor weakened here. The target gets it too, or
        // the jump back to it would be ruled out for the wrong reason.
        Array.ForEach([target, weak, far, ally], actor => actor.ActorData.SufferDamageAddScale = 0.5f);
        var relayed = new List<(Actor Target, int Damage)>();
        EventHub.I.ResolveDynamicDamage += (_, _, hit, damage) => relayed.Add((hit, damage));
        // Feeds relayed damage back as a finished hit of the same skill. Without this second
        // handler no relayed hit would be reported, and the rule against relaying twice would go
        // untested.
        EventHub.I.ResolveDynamicDamage += (skill, atker, hit, damage) =>
            EventHub.I.NotifyOnAfterExecuteDamage(skill, new DamageCalOutputData { skill = skill, atker = atker, target = hit, inputDamage = damage });

        EventHub.I.NotifyOnAfterExecuteDamage(ray, new DamageCalOutputData { skill = ray, atker = arena.Player, target = target, inputDamage = 11 });

        Assert.Equal([(weak, 11)], relayed);
    }

    // A sure dodge fires the organ's siblings, not the organ itself; a second dodge within a fifth of a second does not.
    [Fact]
    public void ADodgeFiresTheSiblingsOfTheOrganAtMostFiveTimesASecond()
    {
        const int Evasion = 9911;
        using var arena = new Arena(Organs(new GameSetup()).Affix(Evasion, ("AffixDodgeTrigger", 1)), start: false);
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Muscle])[0];
        // Two equal branches under one fork: the holder is the Inner in slot 0, and its sibling is
        // the Inner in slot 1.
        SkillNode dodger = arena.Connect(fork, [Inner, Sweep], slot: 0)[0];
        arena.Connect(fork, [Inner, Sweep], slot: 1);
        Put(dodger, Evasion);
        arena.StartLevel();
        Actor dummy = arena.Spawn(Arena.Dummy, 1.5f, 0);
        var hitters = new List<Skill>();
        EventHub.I.OnBeforeExecuteDamage += (skill, hit) =>
        {
            if (hit.target == dummy)
                hitters.Add(skill);
        };

        EventHub.I.NotifyActorDodge(dummy, arena.Player, null!);
        arena.Run(0.05f);
        EventHub.I.NotifyActorDodge(dummy, arena.Player, null!);
        arena.Run(0.5f);

        // The one entry is the Sweep of the other branch. A second entry would mean that the
        // holder's own branch fired or that the dodge after 0.05 seconds was not held back.
        Assert.Equal([fork.ChildNodes[1].ChildNodes[0]], hitters);
    }

    // A value of 2 passes the child's trigger to the two nearest summons, whose strikes reach the dummies beside them.
    [Fact]
    public void AChildTriggerIsPassedToTheNearestSummonsOnceAFrame()
    {
        const int Ally = 9002, Small = 990107, Herald = 9912;
        // Small replaces Sweep because its short range keeps a strike to the dummy beside its
        // summon; with the range of Sweep, one summon could also hit its neighbour's dummy.
        GameSetup setup = Organs(new GameSetup())
            .Organ(Small, "node_big_type=Effector node_type=Melee damage=10 range=100 melee_shape_type=Circle angle=360 entity_id=2002")
            .Affix(Herald, ("AffixChildNodeEffectOnSummon", 2))
            .Rows("Actor.csv", "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player",
                $"{Ally},Ally,{Arena.Dummy},Player,NormalMonster,100,Small,true");
        using var arena = new Arena(setup, start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Inner, Small]);
        Put(chain[0], Herald);
        arena.StartLevel();
        float[] places = [3, -4, 7];
        // Summoner is what ties these allies to the player. They stand 3, 4 and 7 away, so a value
        // of 2 picks those at 3 and -4.
        foreach (float x in places)
            arena.Spawn(Ally, x, 0, actor => (actor.Summoner, actor.SummonerSKill) = (arena.Player, Skill.EmptySkill));
        Actor[] dummies = Array.ConvertAll(places, x => arena.Spawn(Arena.Dummy, x, 0.5f));
        var hit = new List<Actor>();
        EventHub.I.OnBeforeExecuteDamage += (_, data) => hit.Add(data.target);

        EventHub.I.NotifySkillNodeTrigger(chain[1], arena.Player);
        // Raised in the same frame as the one before, so it must not bring a second strike.
        EventHub.I.NotifySkillNodeTrigger(chain[1], arena.Player);
        arena.Run(0.5f);

        Assert.Equal([1, 1, 0], dummies.Select(dummy => hit.Count(target => target == dummy)));
    }
}
