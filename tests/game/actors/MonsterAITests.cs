/*
 * Checks how each AI type moves, chooses targets and times its skills, using the plain creatures
 * from Cast so that the expected numbers can be worked out. The player stands at the arena's
 * centre, so Offset is also a monster's position relative to an unmoved player. Table distances
 * and speeds are hundredths of a unit: a move_speed of 400 is 4 units a second. The last tests
 * cover state machines, which outlive their monster and are handed to a later one, and targets
 * that have been recycled.
 */
namespace Orvix.Tests.Actors;

/// <summary>
/// Positions are checked as ranges where a walk is timed, and exactly where a monster must not have
/// moved.
/// </summary>
public class MonsterAITests
{
    /// <summary>
    /// After one second at 4 units a second the chaser has come from -8 to about -4. The 1.5
    /// seconds after the pause are enough for 6 units, more than the 4 that remain.
    /// </summary>
    [Theory]
    [InlineData(AIType.Chase)]
    [InlineData(AIType.ChaseAttack)]
    [InlineData(AIType.ChaseEscapeAttack)]
    [InlineData(AIType.FollowPlayer)]
    [InlineData(AIType.ExplosiveChild)]
    public void A_chaser_walks_to_the_player_at_its_speed_and_waits_behind_a_menu(AIType ai)
    {
        using var arena = new Arena(Cast.Walker(ai));
        Actor chaser = arena.Spawn(Cast.Monster, -8, 0);

        arena.Run(1);
        Assert.InRange(chaser.Offset().X, -4.3f, -3.9f);
        Assert.True(Arena.ObjectOf(chaser).AniSR.FlipX);

        GameDriver.I.SetTimeFreeze(true);
        Vector2 held = Arena.ObjectOf(chaser).GetPos();
        // Frames still run while time is frozen, so an equal position shows that the freeze held
        // the monster.
        arena.Run(1);
        Assert.Equal(held, Arena.ObjectOf(chaser).GetPos());

        GameDriver.I.SetTimeFreeze(false);
        arena.Run(1.5f);
        Assert.InRange(chaser.Distance(arena.Player), 0f, 0.1f);
    }

    /// <summary>
    /// Two units take half a second, so the chaser has arrived before the player is moved 3 units
    /// away. In the next 1.5 seconds a follower could walk 6, so one that is still far off has
    /// chosen to stay.
    /// </summary>
    [Theory]
    [InlineData(AIType.Chase, true)]
    [InlineData(AIType.FollowPlayer, true)]
    [InlineData(AIType.ExplosiveChild, false)]
    public void Only_an_explosive_child_stays_where_it_first_arrived(AIType ai, bool follows)
    {
        using var arena = new Arena(Cast.Walker(ai));
        Actor chaser = arena.Spawn(Cast.Monster, 2, 0);
        arena.Run(1);

        arena.Place(arena.Player, 0, 3);
        arena.Run(1.5f);

        Assert.Equal(follows, chaser.Distance(arena.Player) < 0.2f);
    }

    /// <summary>
    /// An escape_range of 400 is 4 units. Starting at 1.5, the monster has to back away by about
    /// 2.5, which takes some 0.6 of the 2 seconds.
    /// </summary>
    [Fact]
    public void A_shy_monster_keeps_its_distance()
    {
        using var arena = new Arena(Cast.Walker(AIType.ChaseEscapeAttack, "escape_range", "400"));
        Actor shy = arena.Spawn(Cast.Monster, 1.5f, 0);

        arena.Run(2);

        Assert.InRange(shy.Offset().X, 3.7f, 4.3f);
    }

    /// <summary>
    /// The bot is on the player's team, so the dummies are its targets. The lone one is nearer, at
    /// 5 units, yet the bot must go to the pair at 8, and it dies about 2 units short of them.
    /// </summary>
    [Fact]
    public void An_explosive_bot_walks_to_the_crowd_and_dies_there()
    {
        using var arena = new Arena(Cast.Walker(AIType.ExplosiveBot, "team", "Player"));
        arena.Spawn(Arena.Dummy, -5, 0);
        arena.Spawn(Arena.Dummy, 8, 0.4f);
        arena.Spawn(Arena.Dummy, 8, -0.4f);
        Actor bot = arena.Spawn(Cast.Monster, 0, 0);

        arena.RunUntil(() => bot.IsDead, seconds: 3);

        Assert.InRange(bot.Offset().X, 5.9f, 6.3f);
    }

    /// <summary>
    /// The second case repeats the fight with a state machine inherited from a monster killed in
    /// its wind-up, to show that nothing left in it upsets the next owner.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_striker_closes_in_warns_and_only_then_hits_again_and_again(bool takesOverAMachine)
    {
        using var arena = new Arena(Cast.Striker(AIType.GeneralSkill));
        StateMachine kept = null;
        if (takesOverAMachine)
        {
            // The one before is killed in its wind-up, its trigger's timer paused and its target set.
            Actor before = arena.Spawn(Cast.Monster, 2, 0);
            arena.RunUntil(() => before.ActorFrontSkill, seconds: 3);
            kept = before.GetAIStateMachine();
            arena.Kill(before);
            // The machine becomes free for another monster when its owner is recycled, which comes
            // some time after the death.
            arena.RunUntil(() => !before.IsActived, seconds: 21);
        }

        Actor striker = arena.Spawn(Cast.Monster, 9, 0);
        ActorObj obj = Arena.ObjectOf(striker);
        // In the plain case kept is null, so the comparison yields false as expected.
        Assert.Equal(takesOverAMachine, ReferenceEquals(kept, striker.GetAIStateMachine()));

        arena.RunUntil(() => striker.ActorFrontSkill, seconds: 3);
        float warned = Time.Now;
        arena.Step(3);
        // An attack_range of 250 is 2.5 units, so the striker must have stopped just inside it.
        Assert.InRange(striker.Distance(arena.Player), 2.2f, 2.5f);
        Assert.True(obj.ActorOutlineSRList[0].Enabled);
        Assert.Single(obj.showingWarning);

        arena.RunUntil(() => arena.Player.ActorData.HP < 100, seconds: 2);
        // The warning lasts 500 milliseconds, so an earlier hit would mean that it was cut short.
        Assert.InRange(Time.Now - warned, 0.5f, 0.8f);
        Assert.False(obj.ActorOutlineSRList[0].Enabled);

        // Three strikes of ten bring 100 down to 70, so the cycle has to repeat and not end after
        // one hit.
        arena.RunUntil(() => arena.Player.ActorData.HP == 70, seconds: 6);
    }

    /// <summary>
    /// The second "skillfront" closes the circle. Only one strike has landed by then, hence 90 hit
    /// points, and the exact position shows that the turret took no step.
    /// </summary>
    [Fact]
    public void A_turret_goes_through_its_stages_without_moving()
    {
        using var arena = new Arena(Cast.Striker(AIType.OnlySkill));
        Actor turret = arena.Spawn(Cast.Monster, 2, 0);

        foreach (string state in (string[])["skillfront", "skill", "skillback", "idle", "skillfront"])
            arena.RunUntil(() => turret.Doing() == state, seconds: 1.2f);

        Assert.Equal(90, arena.Player.ActorData.HP);
        Assert.Equal(new Vector2(2, 0), turret.Offset());
    }

    /// <summary>
    /// Without a boss the food must not move at all. Once one appears about 12.6 units away, some
    /// 10 have to be walked, which takes about 2.5 of the 4 seconds if the boss stays put.
    /// </summary>
    [Fact]
    public void Food_waits_for_a_boss_and_then_walks_to_it()
    {
        using var arena = new Arena(Cast.Walker(AIType.Feed).WithBoss(AIType.MonarchDemo));
        Actor food = arena.Spawn(Cast.Monster, -6, 0);
        arena.Run(1);
        Assert.Equal(new Vector2(-6, 0), food.Offset());

        Actor boss = arena.Spawn(Cast.Boss, 6, 4);

        arena.RunUntil(() => food.Distance(boss) < 2.5f, seconds: 4);
    }

    [Fact]
    public void A_seedling_plays_its_release_over_and_over_once_its_timer_has_run()
    {
        GameSetup setup = Cast.Walker(AIType.GardeningOffspring, "skills,special_skills", $"{Cast.Strike},9103")
            .Rows("ActorSkill.csv", "id,script_name,atkspeed", "9103,ActorSkill,1000")
            .Rows("NPCSkillInfo.csv", "id,ani_name", "9103,attack");
        using var arena = new Arena(setup);
        List<int> released = Cast.WatchReleases(arena.Spawn(Cast.Monster, 5, 0));

        arena.Run(0.4f);
        Assert.Empty(released);
        // Three releases within 1.6 seconds of watching leave no room for a full second of waiting
        // before each, so the timer delays only the first.
        arena.RunUntil(() => released.Count == 3, seconds: 1.2f);
    }

    /// <summary>
    /// With a move_time of 1000 milliseconds the patrol walks 4 units to the left in the first
    /// second and comes back in the next.
    /// </summary>
    [Fact]
    public void A_patrol_turns_by_the_clock_and_keeps_its_height()
    {
        using var arena = new Arena(Cast.Walker(AIType.VineBlock, "move_time", "1000"));
        Actor patrol = arena.Spawn(Cast.Monster, 0, 4);
        // Pins the height at the one it was spawned with, which the last check compares.
        patrol.ActorData.FixedYValue = patrol.ActorData.Pos.Y;

        arena.Run(1);
        Assert.InRange(patrol.Offset().X, -4.1f, -3.8f);
        arena.Run(1);
        Assert.InRange(patrol.Offset().X, -0.4f, 0.1f);
        Assert.Equal(4f, patrol.Offset().Y, 0.01f);
    }

    [Fact]
    public void A_gardener_walks_straight_to_its_line()
    {
        using var arena = new Arena(Cast.Walker(AIType.Gardening));
        Actor gardener = arena.Spawn(Cast.Monster, 5, 4);

        arena.Run(2);

        // The goal is an absolute position, so it is compared with Pos and not with Offset.
        Assert.True(Vector2.Distance(new Vector2(20, 7.5f), gardener.ActorData.Pos) < 0.01f);
    }

    /// <summary>
    /// The third monster inherits the machine of the first, which is older than that of the second.
    /// The turn must follow the birth of the monsters and not the age of the machines, so the
    /// second moves first.
    /// </summary>
    [Theory]
    [InlineData(AIType.Chase)]
    [InlineData(AIType.GeneralSkill)]
    public void A_kept_machine_runs_after_those_of_the_monsters_born_before_its_next_one(AIType ai)
    {
        using var arena = new Arena(Cast.Striker(ai));
        Actor first = arena.Spawn(Cast.Monster, 9, 0);
        Actor second = arena.Spawn(Cast.Monster, -9, 0);
        StateMachine kept = first.GetAIStateMachine();
        arena.Kill(first);
        Actor third = arena.Spawn(Cast.Monster, 9, 2);
        arena.Run(0.5f);

        List<Actor> moved = [];
        // Kept in a variable because the same delegate is needed to unsubscribe. It listens for a
        // single step, so each monster is expected once.
        Action<Actor, float, float, float> heard = (actor, _, _, _) => moved.Add(actor);
        EventHub.I.OnNotifyActorAIMove += heard;
        arena.Step(1);
        EventHub.I.OnNotifyActorAIMove -= heard;

        Assert.Same(kept, third.GetAIStateMachine());
        // A machine handed on must also take the name of its new owner, which is the actor's UID.
        Assert.Equal(third.ActorData.UID.ToString(System.Globalization.CultureInfo.InvariantCulture), kept.Name);
        Assert.Equal([second, third], moved);
    }

    [Theory]
    [InlineData(AIType.Chase)]
    [InlineData(AIType.GeneralSkill)]
    public void A_kept_machine_holds_nothing_of_the_monster_it_left(AIType ai)
    {
        using var arena = new Arena(Cast.Striker(ai));
        Actor monster = arena.Spawn(Cast.Monster, 9, 0);
        arena.Run(0.5f);
        StateMachine kept = monster.GetAIStateMachine();
        arena.Kill(monster);
        arena.Run(0.5f);

        // Every field of the kinds' own classes, down to the state machine's.
        const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        // Climbs class by class because DeclaredOnly returns just a type's own fields, and private
        // ones of a base class would not show up through the derived type. The climb ends before
        // StateMachine itself.
        for (Type type = kept.GetType(); type != typeof(StateMachine); type = type.BaseType!)
        {
            foreach (System.Reflection.FieldInfo field in type.GetFields(Own))
                Assert.False(field.GetValue(kept) is Actor, $"{type.Name}.{field.Name} still holds an actor");
        }
    }

    [Theory]
    [InlineData(AIType.ChaseAttack, false)]
    [InlineData(AIType.ChaseEscapeAttack, false)]
    [InlineData(AIType.GeneralSkill, true)]
    public void A_target_that_has_been_recycled_is_out_of_range(AIType ai, bool findsAnother)
    {
        // Its timer never runs out, so that nothing but the recycling can end the chase.
        GameSetup setup = Cast.Striker(ai)
            .Rows("Actor.csv", "id,team", $"{Cast.Monster},Player")
            .Rows("SkillNode/SkillNode_Monster.csv", "id,atkspeed", $"{Cast.Timer},900000");
        using var arena = new Arena(setup);
        // Neutral until the prey is dead, so that the hunter, which is on the player's team, can
        // only pick the prey at first.
        Actor next = arena.Spawn(Arena.Dummy, -9, 0, actor => actor.ActorData.Team = Team.Neutrality);
        Actor prey = arena.Spawn(Arena.Dummy, 9, 0);
        Actor hunter = arena.Spawn(Cast.Monster, 3, 0);
        arena.Run(0.2f);

        arena.Kill(prey);
        // Now there is a second enemy to find. Of the three kinds, only GeneralSkill is expected
        // to turn to it once the prey has been recycled.
        next.ActorData.Team = Team.Enemy;
        arena.RunUntil(() => !prey.IsActived, seconds: 21);
        arena.Run(0.2f);

        Assert.Equal(findsAnother, hunter.ChaseTarget == next);
    }
}
