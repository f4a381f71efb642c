/*
 * Checks when a trigger organ in an actor's skill tree fires and what that sets off, for timers,
 * events, charges, manual skills and marks. A test builds an Arena on the organs of Rows(), hangs
 * chains of them under a brain before StartLevel, then runs time, announces events on EventHub or
 * calls a component directly. It reads the outcome from the firing statistics, from the organs
 * that Heard collects off the hub, or from the component that the player's object holds. The
 * expected counts follow from the numbers in Rows().
 */
namespace Orvix.Tests;

public class TriggerTests
{
    private const int Second = 801, Rapid = 802, OnHit = 803, Tally = 804, Either = 805, Manual = 806, OnMiss = 807;
    private const int Sweep = 811, Shell = 812, Eggs = 813;
    private const int Near = 808, OnCrit = 809, OnPlainHit = 810, OnHurt = 814, Marked = 815, Darts = 816, Lasting = 817;
    /// <summary>
    /// Debuff has no row in Rows(); the one test that uses it adds the row to its own setup.
    /// </summary>
    private const int OnDebuffed = 818, Debuff = 9001, Caster = 9003;

    /// <summary>
    /// Rows 801 and 802 have an atkspeed of 1000 and 5. Haste 1 takes the first from 3 firings to 7
    /// over the same 216 frames, as halving a one-second interval does in 3.5 to 4 seconds. The
    /// second comes round several times within a frame and is held to one firing in each.
    /// </summary>
    [Theory]
    [InlineData(Second, 0, 3)]
    [InlineData(Second, 1, 7)]
    [InlineData(Rapid, 0, 216)]
    public void A_timer_follows_the_speed_of_its_actor_but_fires_at_most_once_a_frame(int timer, float haste, int firings)
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode trigger = arena.Connect(arena.Player.Brains[0], [timer])[0];
        arena.Player.ActorData.AtkSpeedAddScale = haste;
        arena.StartLevel();

        arena.Step(216);

        Assert.Equal(firings, Firings(trigger));
    }

    [Fact]
    public void An_event_trigger_fires_for_each_target_of_its_own_parent_up_to_the_cap_of_a_frame()
    {
        using var arena = new Arena(Rows(), start: false);
        // At 3 the cap lies above the two targets of the first part and below the five of the
        // second.
        SkillConstSetting.Setting.EventComponentTriggerMaxCountPerFrame = 3;
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Second, Sweep, OnHit]);
        // This sweep strikes the same dummies without being the organ's parent; were its hits
        // counted, the first beat would give more than 2.
        arena.Connect(chain[0], [Sweep], slot: 1);
        Surround(arena, 2);
        arena.StartLevel();
        arena.Run(1.6f);
        Assert.Equal(2, Firings(chain[2]));

        // Makes five dummies of two. Its own second of running holds the beat at 2 seconds, so the
        // count is read only afterwards; the next beat then hits five and fires 3.
        Surround(arena, 3);
        long before = Firings(chain[2]);
        arena.Run(1);
        Assert.Equal(3, Firings(chain[2]) - before);
    }

    [Fact]
    public void A_charge_counts_every_target_and_keeps_what_is_left_over()
    {
        using var arena = new Arena(Rows(), start: false);
        arena.Connect(arena.Player.Brains[0], [Second, Sweep]);
        // The charge hangs from the brain beside the clock, so the hits it counts come from
        // another branch of the tree.
        SkillNode tally = arena.Connect(arena.Player.Brains[0], [Tally], slot: 1)[0];
        Surround(arena, 3);
        arena.StartLevel();

        arena.Run(4.7f);

        // Four sweeps of three targets, at five charges a firing.
        Assert.Equal((2, 2), (Firings(tally), arena.PlayerObj.GetPropertyComponent<ChargeComponent>(tally).CurCount));
    }

    /// <summary>
    /// The store holds 5: without the half chance all 5 go, with a certain one 2 go and 3 stay.
    /// Scaled by -0.8 it holds 1, whose half would round down to nothing, yet none stays, so a
    /// firing spends at least one charge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0f, 100, 3)]
    [InlineData(-0.8f, 100, 0)]
    public void A_full_charge_spends_its_whole_store_or_half_of_it_and_then_waits_out_its_cooldown(
        float maxScale, int halfChance, int left)
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Tally, Sweep]);
        chain[0].GetComponent<ChargeComponent>().AffixAddValue(maxScale);
        chain[0].GetComponent<ChargeComponent>().HalfConsumeProbability = halfChance;
        arena.StartLevel();
        ChargeComponent charge = arena.PlayerObj.GetPropertyComponent<ChargeComponent>(chain[0]);
        List<SkillNode> fired = Heard(EventHub.I);

        charge.Charge(arena.Player, charge.MaxCount, false);
        Assert.Equal((left, 1), (charge.CurCount, fired.Count(chain[1].Equals)));

        // A second full load meets the cooldown: it fires nothing but is kept, even above the
        // maximum. The half case reaches 3 + 5 = 8.
        charge.Charge(arena.Player, charge.MaxCount, false);
        Assert.Equal((left + charge.MaxCount, 1), (charge.CurCount, fired.Count(chain[1].Equals)));

        arena.Run(0.2f);
        // One charge after the wait is enough, as the store is already full. The half case has
        // gathered 9 by then and still fires only once more.
        charge.Charge(arena.Player, 1, false);
        Assert.Equal(2, fired.Count(chain[1].Equals));
    }

    [Fact]
    public void A_charge_spreads_to_the_organs_of_the_brains_either_side_and_no_further()
    {
        using var arena = new Arena(Rows(), start: false);
        // With the brain the player already has, these make four, so the second has a neighbour on
        // both sides and the fourth is two away.
        for (int index = 1; index <= 3; index++)
            ActorManager.I.AddSkillNode(arena.Player, SkillFactory.I.CreateBrain(BrainNode.RowId, 1, index));
        SkillNode[] tallies = [.. arena.Player.Brains.Select(brain => arena.Connect(brain, [Tally])[0])];
        foreach (SkillNode tally in tallies)
            tally.GetComponent<ChargeComponent>().ChargeWithNearBrainProbability = 100;
        arena.StartLevel();
        ChargeComponent[] charges = [.. tallies.Select(arena.PlayerObj.GetPropertyComponent<ChargeComponent>)];

        // The spread is certain for all four, so a charge received from a neighbour could spread
        // in turn. The counts below would then exceed 1 or reach the last brain.
        charges[1].Charge(arena.Player, 1, false);

        Assert.Equal([1, 1, 1, 0], charges.Select(charge => charge.CurCount));
    }

    [Fact]
    public void A_choosing_trigger_fires_one_of_its_organs_and_never_a_free_slot()
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Either, Sweep]);
        // Slots 0 and 2 of four are taken. A choice that landed on a free one would fire the
        // trigger alone and break the equality below.
        SkillNode other = arena.Connect(chain[0], [Sweep], slot: 2)[0];
        List<SkillNode> fired = [];
        EventHub.I.OnSkillNodeTrigger += (organ, _) => fired.Add(organ);
        arena.StartLevel();

        // An atkspeed of 100 gives about thirty choices, so missing either organ by chance is very
        // unlikely.
        arena.Run(3);

        Assert.Equal(Firings(chain[0]), fired.Count(organ => organ != chain[0]));
        Assert.Contains(chain[1], fired);
        Assert.Contains(other, fired);
    }

    [Fact]
    public void A_strike_that_answers_a_failed_attack_may_fail_too_without_recursing()
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Second, Sweep, OnMiss, Sweep]);
        // Immunity makes the answering sweep fail as well as the one it answers.
        arena.Spawn(Arena.Dummy, 2, 0).ActorData.ImmuneDamage = true;
        arena.StartLevel();

        arena.Run(3);

        // Three beats set the lower bound. The upper one allows for answers to answers, but not
        // for a chain that never ends.
        Assert.InRange(Firings(chain[2]), 3, 120);
    }

    [Fact]
    public void A_manual_trigger_starts_full_and_keeps_its_charge_while_its_muscle_would_do_nothing()
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode manual = arena.Connect(arena.Player.Brains[0], [Manual, Shell])[0];
        arena.StartLevel();
        ManualTriggerComponent charges = arena.PlayerObj.GetPropertyComponent<ManualTriggerComponent>(manual);

        charges.OnUseActiveSkill(0);
        // The first use took the count from 2 to 1 and gave 30 shell. This one finds that shell
        // still there, so it spends nothing and adds nothing.
        charges.OnUseActiveSkill(0);
        Assert.Equal((1, 30), (charges.CurCount, arena.Player.ActorData.Shell));

        arena.Run(3);
        Assert.Equal(2, charges.CurCount);
    }

    [Fact]
    public void A_spent_active_skill_fires_no_more_and_is_full_again_at_the_next_level()
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Manual, Sweep]);
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);
        ManualTriggerComponent charges = arena.PlayerObj.GetPropertyComponent<ManualTriggerComponent>(chain[0]);

        // The third press finds no charge left: it neither fires nor takes the count below 0.
        for (int press = 0; press < 3; press++)
            charges.OnUseActiveSkill(0);
        Assert.Equal((0, 2), (charges.CurCount, fired.Count(chain[1].Equals)));

        arena.Get<LevelManager>().StopLevel();
        arena.StartLevel();
        Assert.Equal(2, arena.PlayerObj.GetPropertyComponent<ManualTriggerComponent>(chain[0]).CurCount);
    }

    [Fact]
    public void A_monster_whose_manual_trigger_does_not_wait_for_an_animation_fires_it_once_as_its_brain_starts()
    {
        using var arena = new Arena(Rows());
        // The listener has to be in place before the spawn, because the firing comes as the brain
        // starts.
        List<SkillNode> fired = Heard(EventHub.I);
        Actor caster = arena.Spawn(Caster, 8, 0);
        SkillNode manual = caster.Brains[0].ChildNodes[0];

        ManualTriggerComponent charges = Arena.ObjectOf(caster).GetPropertyComponent<ManualTriggerComponent>(manual);
        // Full is 2, so 1 left and one sweep heard mean a single use, which the test itself never
        // asked for.
        Assert.Equal((1, 1), (charges.CurCount, fired.Count(manual.ChildNodes[0].Equals)));
    }

    [Fact]
    public void A_brain_that_is_freed_in_a_fight_rests_until_the_next_one()
    {
        using var arena = new Arena(Rows(), start: false);
        BrainNode brain = arena.Player.Brains[0];
        SkillNode trigger = arena.Connect(brain, [Second])[0];
        arena.StartLevel();
        // The capacity is taken and given back before a frame runs, so only the interruption can
        // keep the brain silent, not a lack of capacity.
        brain.GeneAddCapacity(-6);
        brain.GeneAddCapacity(6);
        arena.Run(1.5f);
        Assert.Equal(0, Firings(trigger));

        arena.Get<LevelManager>().StopLevel();
        arena.StartLevel();
        arena.Run(1.5f);
        Assert.Equal(1, Firings(trigger));
    }

    [Fact]
    public void Summons_follow_the_efficiency_of_their_trigger_in_later_levels_too_and_stop_at_their_limit()
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Second, Eggs]);
        SummonComponent eggs = chain[1].GetComponent<SummonComponent>();
        arena.StartLevel();
        // Ending the first level here means that the efficiency is raised between levels and has
        // to reach the summoner in the second.
        arena.Get<LevelManager>().StopLevel();

        chain[0].GetComponent<DamageEffectComponent>().AddAffixEffect_Base(1);
        arena.StartLevel();
        arena.Run(1.5f);

        // 2 x 200 % x (1 - 10 % for the one level below the first) = 3.6.
        Assert.Equal(3, eggs.Childs.Count);
        // The beats at 2 and 3 seconds could bring 3 each, but the summon_max_count of 5 leaves
        // room for two.
        arena.Run(2);
        Assert.Equal(5, eggs.Childs.Count);
    }

    /// <summary>
    /// Directly under the brain the trigger fires both sweeps; one step lower, under a clock, it
    /// picks one.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_trigger_that_chooses_near_its_brain_fires_all_its_organs_while_it_hangs_from_it(bool besideBrain, int firings)
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode near = besideBrain
            ? arena.Connect(arena.Player.Brains[0], [Near])[0]
            : arena.Connect(arena.Player.Brains[0], [Second, Near])[1];
        SkillNode[] sweeps = [arena.Connect(near, [Sweep])[0], arena.Connect(near, [Sweep], slot: 1)[0]];
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);

        // Fired by hand, because an atkspeed of 100000 keeps its own timer out of the test.
        near.GetComponent<TriggerComponent>().Effect(arena.Player, arena.PlayerObj);

        Assert.Equal(firings, fired.Count(sweeps.Contains));
    }

    /// <summary>
    /// Each organ has a case that fires it and one that differs in a single flag: the crit for the
    /// first two, the target for OnHurt.
    /// </summary>
    [Theory]
    [InlineData(OnCrit, true, false, 1)]
    [InlineData(OnCrit, false, false, 0)]
    [InlineData(OnPlainHit, false, false, 1)]
    [InlineData(OnPlainHit, true, false, 0)]
    [InlineData(OnHurt, false, true, 1)]
    [InlineData(OnHurt, false, false, 0)]
    public void A_damage_by_the_parent_fires_an_organ_by_whether_it_was_critical_and_whom_it_hurt(
        int organ, bool crit, bool hurtsOwner, int firings)
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Second, organ, Sweep]);
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);

        Actor target = hurtsOwner ? arena.Player : dummy;

        // Only the parent's damage counts, never the organ's own.
        EventHub.I.NotifyOnBeforeExecuteDamage(chain[1], Hit(arena.Player, target, crit));
        EventHub.I.NotifyOnBeforeExecuteDamage(chain[0], Hit(arena.Player, target, crit));
        Assert.Equal(firings, fired.Count(chain[2].Equals));
    }

    // A critical hit of the parent fires the critical organ; the plain-hit organ beside it may take over its sibling's.
    [Theory]
    [InlineData(false, false, 1, 0)]
    [InlineData(false, true, 1, 1)]
    [InlineData(true, true, 0, 0)]
    public void An_organ_that_fires_with_its_siblings_ignores_its_own_event_and_any_sibling_that_does_the_same(
        bool critFollows, bool plainFollows, int critFirings, int plainFirings)
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode timer = arena.Connect(arena.Player.Brains[0], [Second])[0];
        SkillNode[] crit = arena.Connect(timer, [OnCrit, Sweep]);
        SkillNode[] plain = arena.Connect(timer, [OnPlainHit, Sweep], slot: 1);
        // With both flags set, each organ waits for a sibling that fires by its own event, and
        // there is none. With only the plain one's set, the critical organ fires and takes it
        // along, though this hit is not plain.
        crit[0].GetComponent<EventConditionComponent>().affixReplaceByParallelTrigger = critFollows;
        plain[0].GetComponent<EventConditionComponent>().affixReplaceByParallelTrigger = plainFollows;
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);

        EventHub.I.NotifyOnBeforeExecuteDamage(timer, Hit(arena.Player, dummy, crit: true));

        Assert.Equal((critFirings, plainFirings), (fired.Count(crit[1].Equals), fired.Count(plain[1].Equals)));
    }

    /// <summary>An event trigger and a mark repeat by their chance; a charge fires once more for the debuffs that filled it.</summary>
    [Theory]
    [InlineData("event")]
    [InlineData("mark")]
    [InlineData("charge")]
    public void A_repeated_firing_comes_a_tenth_of_a_second_later_and_is_never_repeated_itself(string trigger)
    {
        using var arena = new Arena(Rows().Row("ActorBuff.csv", Debuff, "entity_id=6006 buff_type=Damage buff_effect_type=DeBuff script_name=DamageAddScaleBuff"), start: false);
        arena.FrameSeconds = 0.01f;
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], trigger switch
        {
            "event" => [Second, OnCrit, Sweep],
            "mark" => [Second, Sweep, Marked, Sweep],
            _ => [OnDebuffed, Sweep],
        });
        Actor dummy = arena.Spawn(Arena.Dummy, 2, 0);
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);

        switch (trigger)
        {
            case "event":
                chain[1].RepeatProbablity0_100 = 100;
                EventHub.I.NotifyOnBeforeExecuteDamage(chain[0], Hit(arena.Player, dummy, crit: true));
                break;
            // A mark needs two events, the damage that sets it and the death of its victim. The
            // repeat chance belongs to the mark, chain[2], not to the sweep it fires.
            case "mark":
                chain[2].RepeatProbablity0_100 = 100;
                EventHub.I.NotifyOnAfterExecuteDamage(chain[1], Hit(arena.Player, dummy, crit: false));
                EventHub.I.NotifyOnBeforeActorDied(dummy, arena.Player, chain[1], ActorRemoveType.Die);
                break;
            // The charge holds 1, so a single debuff fills and fires it. The chance is set on the
            // component of the player's object, hence after the level has started.
            default:
                arena.PlayerObj.GetPropertyComponent<ChargeComponent>(chain[0]).AffixDebuffExTriggerProbability = 100;
                BuffManager.I.AddBuff(Debuff, new Skill(), dummy, arena.Player, 1, 0.1f, ignoreCondition: true);
                break;
        }

        arena.Run(0.09f);
        Assert.Single(fired, chain[^1]);

        arena.Run(0.02f);
        Assert.Equal(2, fired.Count(chain[^1].Equals));

        // The chance is certain, so a repeat that could repeat itself would go on firing in this
        // half second. The whole run of 0.61 seconds ends before a clock's first beat, which would
        // disturb the count.
        arena.Run(0.5f);
        Assert.Equal(2, fired.Count(chain[^1].Equals));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_damage_mark_fires_once_for_each_attacker_that_marked_its_parents_victim(bool twoAttackers, int firings)
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Second, Sweep, Marked, Sweep]);
        Actor victim = arena.Spawn(Arena.Dummy, 2, 0);
        Actor other = arena.Spawn(Arena.Dummy, -2, 0);
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);

        EventHub.I.NotifyOnAfterExecuteDamage(chain[1], Hit(arena.Player, victim, crit: false));
        // There are two hits in either case; what differs is the number of attackers, and a second
        // hit by the same one adds no mark.
        EventHub.I.NotifyOnAfterExecuteDamage(chain[1], Hit(twoAttackers ? other : arena.Player, victim, crit: false));
        // A death by the clock, not the parent sweep, fires nothing and leaves the marks in place:
        // they still answer the next announcement.
        EventHub.I.NotifyOnBeforeActorDied(victim, arena.Player, chain[0], ActorRemoveType.Die);
        Assert.DoesNotContain(chain[3], fired);

        EventHub.I.NotifyOnBeforeActorDied(victim, arena.Player, chain[1], ActorRemoveType.Die);
        Assert.Equal(firings, fired.Count(chain[3].Equals));
    }

    [Fact]
    public void A_duration_mark_fires_for_each_bullet_of_its_parent_that_ends_and_for_no_other()
    {
        using var arena = new Arena(Rows(), start: false);
        SkillNode[] chain = arena.Connect(arena.Player.Brains[0], [Second, Darts, Lasting, Sweep]);
        // These are projectiles with two bullets of their own; counting them too would give 4.
        SkillNode others = arena.Connect(chain[0], [Darts], slot: 1)[0];
        arena.StartLevel();
        List<SkillNode> fired = Heard(EventHub.I);

        // Both are fired by hand: the 0.6 seconds below outlast the bullets' duration of 300 but
        // end before the clock's first beat.
        chain[1].GetComponent<IEffectComponent>().Effect(arena.Player, arena.PlayerObj);
        others.GetComponent<IEffectComponent>().Effect(arena.Player, arena.PlayerObj);
        arena.Run(0.6f);

        Assert.Equal(2, fired.Count(chain[3].Equals));
    }

    /// <summary>
    /// Gives 0 for a trigger without an entry, so a test can ask about one that has not fired.
    /// </summary>
    private static long Firings(SkillNode trigger) => GameData.instance.SkillStatistics.GetValueOrDefault(trigger);

    /// <summary>
    /// The returned list goes on growing as the hub announces organs, so it is requested before the
    /// act and read after it. It takes in organs of any kind, so the tests count by organ.
    /// </summary>
    private static List<SkillNode> Heard(EventHub hub)
    {
        List<SkillNode> fired = [];
        hub.OnSkillNodeTrigger += (organ, _) => fired.Add(organ);
        return fired;
    }

    private static DamageCalOutputData Hit(Actor atker, Actor target, bool crit) =>
        new() { atker = atker, target = target, crit = crit, damage = 1, inputDamage = 1 };

    /// <summary>
    /// Puts the dummies on a circle of radius 2, at angles in radians that begin at count: 2 and 3
    /// for two of them, 3, 4 and 5 for three.
    /// </summary>
    private static void Surround(Arena arena, int count)
    {
        for (int i = 0; i < count; i++)
            arena.Add(Arena.Dummy, 2 * MathF.Cos(i + count), 2 * MathF.Sin(i + count));
        // In a level that is already running, clocks beat during this second, and callers have to
        // allow for it.
        arena.Run(1);
    }

    /// <summary>
    /// Each block has its own header, so an organ names only the columns it needs. The tests lean
    /// on these values: an atkspeed of 1000 is one beat a second, connect_node is the number of
    /// slots, and the shell's duration of 9000 outlasts the 3 seconds of its test. Changing one can
    /// change the counts expected above.
    /// </summary>
    private static GameSetup Rows() => new GameSetup()
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,capacity,connect_node,damageefficiency,"
            + "atkspeed,cd,node_event,charge_type,max_charge,trigger_type",
            "801,4001,Trigger,AttackTrigger,1,2,100,1000,,,,,",
            "802,4001,Trigger,AttackTrigger,1,1,100,5,,,,,",
            "803,4001,Trigger,InDirect,1,1,100,,,Hit,,,",
            "804,4001,Trigger,Charge,1,1,100,,,,SkillHit,5,",
            "805,4001,Trigger,AttackTrigger,1,4,100,100,,,,,RandomOne",
            "806,4001,Trigger,Manual,1,1,100,,1000,,,2,",
            "807,4001,Trigger,InDirect,1,1,100,,,ImmuneOrMiss,,,",
            "808,4001,Trigger,AttackTrigger,1,2,100,100000,,,,,RandomOne_NearBrainAll",
            "809,4001,Trigger,InDirect,1,1,100,,,Crit,,,",
            "810,4001,Trigger,InDirect,1,1,100,,,UnCirt,,,",
            "814,4001,Trigger,InDirect,1,1,100,,,Hurt,,,",
            "818,4001,Trigger,Charge,1,1,100,,,,BeAbnormal,1,")
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,capacity,connect_node,damageefficiency,mark_type",
            "815,4001,Trigger,MarkTrigger,1,1,100,Damage",
            "817,4001,Trigger,MarkTrigger,1,1,100,Duration")
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,connect_node,bullet_id,bullet_count,damage,duration",
            "816,16001,Effector,Projectile,1,1,2,10,300")
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,connect_node,damage,melee_shape_type,range,angle,entity_id,muscle_type,add_shell,duration",
            "811,17002,Effector,Melee,1,10,Circle,300,360,2002,,,",
            "812,17002,Effector,Muscle,0,,,,,,Shell,30,9000")
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,summon_id,fertility,summon_max_count,decay",
            "813,24001,Effector,Summon,30004,2000,5,-10")
        .Rows(
            "Actor.csv",
            "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player,skills",
            $"{Caster},Caster,{Arena.Dummy},Enemy,NormalMonster,1000,Small,true,{Manual}&{Sweep}");
}
