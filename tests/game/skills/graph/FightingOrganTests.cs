/*
 * Runs organs and actor skills inside an Arena, where the level's start and stop decide what takes
 * effect. The tests that need to prepare a brain build the arena with start: false, change it, and
 * only then call StartLevel; the rest use a running level and let time pass with Run. Rows
 * supplies the organs, the Grower monster and the delayed skill they share, so a change to a row
 * can shift the expected trees and times of several tests.
 */
namespace Orvix.Tests;

/// <summary>Organs and actor skills in a running fight: brains switched with the level, monsters' trees, scripted skills.</summary>
public class FightingOrganTests
{
    private const int Clock = 801, Spray = 802, Strike = 811, Grower = 9002, SparkArc = 9104;

    [Fact]
    public void A_barred_brain_sits_out_the_level_and_a_withdrawn_reason_frees_it_only_for_the_next()
    {
        using var arena = new Arena(Rows(), start: false);
        BrainNode brain = arena.Player.Brains[0];
        arena.Connect(brain, [Clock, Strike]);
        List<string> heard = [];
        EventHub.I.OnBrainUnEffect += (_, reason) => heard.Add($"off {reason}");
        EventHub.I.OnBrainReEffect += _ => heard.Add("free");
        SkillNodeManager edit = SkillNodeManager.I;

        // Reasons must be in place before StartLevel, because the level's start decides whether
        // the brain takes part. GeneLimit is given twice but is held and heard once, so a single
        // withdrawal removes it.
        edit.BrainUneffect(brain, BrainUnEffectReason.AffixNearDeathAddHP, true);
        edit.BrainUneffect(brain, BrainUnEffectReason.GeneLimit, true);
        edit.BrainUneffect(brain, BrainUnEffectReason.GeneLimit, true);
        arena.StartLevel();
        Assert.False(brain.Effect);
        Assert.Null(arena.PlayerObj.GetPropertyComponent<AttackSpeedComponent>());

        // The reason shown is the one that is left, and the player hears of it even unasked.
        edit.BrainReEffect(brain, BrainUnEffectReason.GeneLimit, false);
        Assert.Equal(BrainUnEffectReason.AffixNearDeathAddHP, brain.UnEffectReason);
        // The reason has already been withdrawn above, so this call does nothing and is not heard.
        edit.BrainReEffect(brain, BrainUnEffectReason.GeneLimit, true);
        edit.BrainReEffect(brain, BrainUnEffectReason.AffixNearDeathAddHP, true);
        Assert.Equal(["off AffixNearDeathAddHP", "off GeneLimit", "off AffixNearDeathAddHP", "free"], heard);
        // With the last reason gone the brain is free but still off, since the running level began
        // without it.
        Assert.Equal((BrainUnEffectReason.NormalEffect, false), (brain.UnEffectReason, brain.Effect));

        arena.Get<LevelManager>().StopLevel();
        arena.StartLevel();
        Assert.True(brain.ChildNodes[0].Effect && brain.ChildNodes[0].ChildNodes[0].Effect);
        Assert.NotNull(arena.PlayerObj.GetPropertyComponent<AttackSpeedComponent>());
    }

    [Fact]
    public void The_player_object_borrows_the_timers_of_the_organs_next_to_the_brain_for_one_level()
    {
        using var arena = new Arena(Rows(), start: false);
        BrainNode brain = arena.Player.Brains[0];
        SkillNode spray = arena.Connect(brain, [Spray, Strike])[0];
        arena.StartLevel();

        // A lifetime and an effect interval stay with the organ; the timer travels.
        AttackSpeedComponent timer = arena.PlayerObj.GetPropertyComponent<AttackSpeedComponent>();
        // The timer on the player object is the organ's own component and still names the organ as
        // its SkillNode.
        Assert.Same(spray, timer.SkillNode);
        Assert.Null(arena.PlayerObj.GetPropertyComponent<DurationComponent>());
        Assert.Null(arena.PlayerObj.GetPropertyComponent<CalEffectIntervalComponent>());
        Assert.NotNull(spray.GetComponent<DurationComponent>());

        arena.Get<LevelManager>().StopLevel();
        Assert.False(brain.Effect || spray.Effect);
        // The end of the level must take the borrowed timer back, or the next start would find it
        // still on the player.
        Assert.Empty(arena.PlayerObj.PComponents);
    }

    [Fact]
    public void A_monster_hangs_each_organ_beside_one_of_its_own_big_type_and_under_any_other()
    {
        using var arena = new Arena(Rows(), start: false);

        Actor monster = ActorFactory.I.CreateActor(Grower, Vector2.Zero);

        BrainNode brain = Assert.Single(monster.Brains);
        // The list is 801, 811, 811, 801, 811. The first 811 differs from the trigger before it
        // and goes under it; the second is an effector like the last and goes beside it. The next
        // 801 differs again and hangs under that second 811, and the last 811 under it.
        Assert.Equal("1(801(811(_) 811(801(811(_) _))))", Workshop.Shape(brain));
        Assert.All(monster.Brains[0].GetInChildren(), organ => Assert.Same(monster, organ.Owner));
        Assert.Equal(0, brain.Index);
    }

    [Fact]
    public void A_seedling_marks_the_ground_under_the_player_and_strikes_there_when_its_delay_runs_out()
    {
        using var arena = new Arena(Rows());
        Actor seedling = arena.Spawn(Arena.Dummy, 4, 0);
        ActorSkill arc = SkillFactory.I.CreateActorSkill(SparkArc);
        arc.SetOwner(seedling);
        List<(Actor, Vector2, string, float, int)> strikes = [];
        EventHub.I.OnCreateAreaGroundFixedDdamage += (_, _, by, at, area, range, damage) => strikes.Add((by, at, area, range, damage));
        // Taken before the skill fires, since the player is moved away during the delay and the
        // strike must not follow.
        Vector2 marked = arena.Player.ActorData.Pos;

        arc.Fire();
        // The delay is 1200 ms, so nothing may happen by 1.1 s; the further 0.3 s below takes the
        // time past 1.2 s.
        arena.Run(1.1f);
        Assert.Empty(strikes);
        arena.Place(arena.Player, -3, 2);

        arena.RunUntil(() => strikes.Count > 0, seconds: 0.3f);
        Assert.Equal([(seedling, marked, "area_slag", 1.6f, 6)], strikes);
    }

    [Fact]
    public void A_monster_that_is_gone_gives_its_organs_back_with_their_free_slots_for_the_next_to_take()
    {
        using var arena = new Arena(Rows());
        Actor first = arena.Spawn(Grower, 4, 0);
        arena.Kill(first);
        // A killed monster is only recycled after this time, and until then its organs are not
        // back in the pool.
        arena.Run(ActorDelayRecycler.DirtyRemainTime + 1);
        int made = EmptyNode.Pool.MadeCount;

        Actor second = arena.Spawn(Grower, 4, 0);

        // A grower's tree keeps three slots free, and a new one needs more than that: those that the first one's organs
        // took the places of came back too.
        Assert.Equal(made, EmptyNode.Pool.MadeCount);
        Assert.Equal("1(801(811(_) 811(801(811(_) _))))", Workshop.Shape(second.Brains[0]));
        // A reused free slot must know its new parent and index; one that kept its old place would
        // not be found where it says it is.
        Assert.All(second.AllSkillNodes.SelectMany(node => node.ChildNodes).OfType<EmptyNode>(), free =>
            Assert.Same(free, free.ParentNode.ChildNodes[free.ChildIndex]));
    }

    /// <summary>
    /// The timer 801 has two slots, so an effector fits beside another, and 811 has one. The 802
    /// adds a duration and an interval to its timer, so that a test can see which of the three the
    /// player borrows.
    /// </summary>
    private static GameSetup Rows() => new GameSetup()
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,capacity,connect_node,damageefficiency,atkspeed,duration,cal_interval",
            "801,4001,Trigger,AttackTrigger,1,2,100,1000,,",
            "802,4001,Trigger,AttackTrigger,1,1,100,500,2000,300")
        .Rows(
            Workshop.Organs,
            "id,basic_id,node_big_type,node_type,connect_node,damage,melee_shape_type,range,angle,entity_id",
            "811,17002,Effector,Melee,1,10,Circle,300,360,2002")
        .Rows(
            "Actor.csv",
            "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player,skills",
            $"{Grower},Grower,{Arena.Dummy},Enemy,NormalMonster,1000,Small,true,801&811&811&801&811")
        .Rows("ActorSkill.csv", "id,script_name,range,damage,entity_id,delay_time", $"{SparkArc},GardeningOffspringSkill,160,6,3504,1200");
}
