/*
 * Measures how much HP a hit takes from its target, and which dodges, recorded hits and skill
 * statistics go with it. A test builds an Arena or a CombatArena, writes the wanted numbers
 * straight into ActorData or a component, then either calls ResolveDamage, raises a hit event
 * through EventHub or lets connected organs fight for a while. The outcome is read from the
 * target's HP, from the Hits list of CombatArena or from SkillStatistics. Dealt wraps a single hit
 * without a skill and returns the HP lost, so several hits can follow one another in one test.
 */
namespace Orvix.Tests;

public class DamageTests
{
    // 100 x 1.5 x 1.25 x 2 = 375 before the flags. A critical hit is x 1.5 and damage over time x 2 here;
    // the target then takes a quarter less, and blocks 6 of all but damage over time.
    [Theory]
    [InlineData(false, false, 0, 275)]
    [InlineData(true, false, 0, 415)]
    [InlineData(false, true, 0, 562)]
    [InlineData(false, false, 100, 369)]
    public void Scales_multiply_then_the_reduction_and_the_block_come_off(bool crit, bool overTime, int pierceChance, int expected)
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        ActorData attacker = arena.Player.ActorData, target = dummy.ActorData;
        (attacker.DamageAddScale, attacker.GlobalDamageScale, target.SufferDamageAddScale) = (0.5f, 0.25f, 1);
        (attacker.DamageOverTimeIncrease, attacker.IngoreReduceDamageP) = (1, pierceChance);
        (target.IsAlwaysBeenCritical, target.AdditionalDamageReduction, target.BlockDamage) = (crit, 0.25f, 6);

        // With no flag set, 375 falls to 281.25 and the block leaves 275. A critical hit goes
        // 562.5, 421.875, 415.875 and counts as 415, so the fraction is dropped. A pierce chance
        // of 100 skips the quarter but not the block: 375 - 6 = 369.
        arena.Get<DamageSystem>().ResolveDamage(null, arena.Player, dummy, 100, overTime);

        Assert.Equal(1000 - expected, target.HP);
    }

    [Fact]
    public void Caps_blocks_and_states_decide_whether_a_hit_counts()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        ActorData target = dummy.ActorData;

        // The settings pile up on the same dummy from here on, so the order of the steps matters.
        // 5 % of its 1000 HP caps the hit of 400 at 50.
        target.RecieveDamageMaxPercent = 5;
        Assert.Equal(50, Dealt(arena, arena.Player, dummy, 400));
        // A block larger than the hit gives 0 and not a negative loss, which would heal the
        // target.
        target.BlockDamage = 30;
        Assert.Equal(0, Dealt(arena, arena.Player, dummy, 20));
        target.IsGhostState = true;
        // The block alone would leave 40 - 30 = 10, so the 0 comes from the ghost state. Damage
        // over time passes both and, at 40, stays under the cap.
        Assert.Equal((0, 40), (Dealt(arena, arena.Player, dummy, 40), Dealt(arena, arena.Player, dummy, 40, overTime: true)));
        // Immunity stops even the damage over time that the ghost state has just let through.
        target.ImmuneDamage = true;
        Assert.Equal(0, Dealt(arena, arena.Player, dummy, 40, overTime: true));
    }

    [Fact]
    public void A_critical_hit_with_no_attacker_to_sharpen_it_takes_the_basic_critical_scale()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        dummy.ActorData.IsAlwaysBeenCritical = true;

        // Without an attacker there is no ActorData to take a critical scale from, so the constant
        // is expected; the player's own scale gives 15 in the next check.
        Assert.Equal((int)(10 * SkillConst.BasicCirtScale), Dealt(arena, null!, dummy, 10));
        Assert.Equal(15, Dealt(arena, arena.Player, dummy, 10));
    }

    [Fact]
    public void Difficulty_sharpens_only_hits_on_the_player_and_a_summon_loses_one_point_a_hit()
    {
        using var arena = new Arena();
        // The value acts as a percentage: a hit of 10 on the player becomes 25, while the same hit
        // on the dummy stays 10.
        arena.Get<LevelManager>().m_CurrentLevel.LevelData.CsvDifficultyData.damage = 250;
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        Actor summon = arena.Spawn(Arena.Dummy, -3, 0, actor => actor.Summoner = arena.Player);

        Assert.Equal(10, Dealt(arena, arena.Player, dummy, 10));
        // A summon loses 1 whatever the size of the hit, even for a hit of 0.
        Assert.Equal((1, 1), (Dealt(arena, dummy, summon, 500), Dealt(arena, dummy, summon, 0)));
        Assert.Equal(25, Dealt(arena, dummy, arena.Player, 10));
        // The same hit again, with no time run since the last one, takes nothing, so this check
        // depends on following the previous line directly.
        Assert.Equal(0, Dealt(arena, dummy, arena.Player, 10));
    }

    [Fact]
    public void An_effector_hits_with_the_efficiency_of_its_own_trigger_and_is_credited_with_it()
    {
        GameSetup setup = new GameSetup()
            .Rows(Workshop.Organs, "id,atkspeed,damageefficiency,probability", "4001,1000,150,", "2001,,40,100")
            .Rows(Workshop.Organs, "id,damage,critprobability", "17001,30,100", "17002,20,");
        using var arena = new Arena(setup, start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [4001, 17001, 2001, 17002]);
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);
        arena.StartLevel();

        arena.Run(2.7f);

        // Twice: 30 x 150 % = 45, critical 67; then 20 x 40 % = 8.
        Assert.Equal(1000 - 150, dummy.ActorData.HP);
        // The triggers show 2, one for each round, and the effectors 2 x 67 and 2 x 8. If the 150
        // % of the first trigger carried on down the chain, the last organ would deal 20 x 1.5 x
        // 0.4 = 12 a round and show 24.
        Assert.Equal([2, 134, 2, 16], chain.Select(organ => GameData.instance.SkillStatistics[organ]));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(16001, true)]
    [InlineData(17001, true)]
    [InlineData(4001, false)]
    [InlineData(0, false)]
    public void Only_a_striking_organ_or_a_hit_of_no_skill_can_be_dodged(int organ, bool dodged)
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        (SkillConstSetting.Setting.MaxDodge, dummy.ActorData.AdditionalDodgePercentage) = (100, 1);
        // -1 gives a hit with no skill at all, 0 a bare Skill that is no organ, and other numbers
        // an organ made from its table row.
        Skill? skill = organ switch { -1 => null, 0 => new Skill(), _ => SkillFactory.I.CreateNewSkillnode(organ, 1) };
        int dodges = 0;
        EventHub.I.OnActorDodge += (_, _, _) => dodges++;

        // The dodge limit and the target's own chance are both set to the full, so whether the hit
        // is dodged depends on the skill alone.
        arena.Get<DamageSystem>().ResolveDamage(skill, arena.Player, dummy, 10);

        Assert.Equal((dodged ? 1 : 0, dodged ? 1000 : 990), (dodges, dummy.ActorData.HP));
    }

    [Fact]
    public void A_shared_strike_splits_among_all_it_touched_and_a_beam_hits_as_damage_over_time()
    {
        using var arena = new CombatArena("node_type=Melee damage=40 melee_shape_type=RectAngle entity_id=2003");
        Actor[] dummies = [.. Enumerable.Range(0, 4).Select(i => arena.DummyAt(2, i - 1.5f))];
        Array.ForEach(dummies, dummy => dummy.ActorData.BlockDamage = 4);
        // The objects are collected before the third dummy dies, so the dead one stays in the
        // list: it still counts in the split by four but takes no hit itself.
        List<ActorObj> touched = [.. dummies.Select(Arena.ObjectOf)];
        arena.Kill(dummies[2]);
        arena.Hits.Clear();
        arena.Effector.GetComponent<MeleeComponent>().AffixMeleeShareDamage = true;

        // The scales go by position in the list, and the list may be shorter: the second target
        // gets 10 x 1.5 - 4 = 11, while the fourth has no entry and gets 10 - 4 = 6.
        EventHub.I.NotifyOnMeleeHitActors(arena.Effector, arena.Player, touched, [0f, 0.5f]);
        EventHub.I.NotifyOnBeamHitActor(arena.Effector, arena.Player, [touched[0]]);

        // A quarter of 40 each, the second a half more, less the block; the beam's 40 passes the block.
        Assert.Equal([(dummies[0], 6), (dummies[1], 11), (dummies[3], 6), (dummies[0], 40)], arena.Hits);
    }

    // A strike of 40 that waited for its moment deals three times as much, and its own scale on top; a summon of the player
    // adds its basic damage, 4, to a hit of 10 and then its 50 % more: 21.
    [Theory]
    [InlineData("delayed strike", 120)]
    [InlineData("delayed strike half as strong again", 140)]
    [InlineData("player's summon", 21)]
    [InlineData("player's summon without a bonus", 10)]
    public void A_delayed_strike_triples_its_damage_and_a_players_summon_adds_its_bonus(string hit, int expected)
    {
        const int Ally = 9002;
        using var arena = new CombatArena(
            "node_type=Melee damage=40 melee_shape_type=RectAngle entity_id=2003", new GameSetup().Actor(Ally, "team=Player max_hp=1000"));
        Actor dummy = arena.DummyAt(2, 0);
        // The wording of the case picks the path, here and in the two EndsWith checks below, so
        // rewording a case can change what it tests.
        if (hit.Contains("strike", StringComparison.Ordinal))
        {
            arena.Effector.GetComponent<MeleeComponent>().DelayTriger = 0.3f;
            // The event is raised by hand, so no delay has to run out; a DelayTriger above zero is
            // enough for the triple. The extra scale is added to the three and not multiplied with
            // it: 40 x (3 + 0.5) = 140, not 180.
            EventHub.I.NotifyOnMeleeHitActors(arena.Effector, arena.Player, [Arena.ObjectOf(dummy)], hit.EndsWith("again", StringComparison.Ordinal) ? [0.5f] : null!);
        }
        else
        {
            Actor summon = arena.Spawn(Ally, -2, 0, actor => actor.SummonerSKill = arena.Effector);
            if (!hit.EndsWith("bonus", StringComparison.Ordinal))
                (summon.ActorData.ExtraBasicDamage, summon.ActorData.ExtraDamageScale100P) = (4, 50);
            arena.Get<DamageSystem>().ResolveDamage(null, summon, dummy, 10);
        }

        Assert.Equal([(dummy, expected)], arena.Hits);
    }

    /// <summary>
    /// Takes the difference in HP around one ResolveDamage call with no skill, so the result does
    /// not depend on what earlier hits in the test have taken.
    /// </summary>
    private static int Dealt(Arena arena, Actor attacker, Actor target, int damage, bool overTime = false)
    {
        int before = target.ActorData.HP;
        arena.Get<DamageSystem>().ResolveDamage(null, attacker, target, damage, overTime);
        return before - target.ActorData.HP;
    }
}
