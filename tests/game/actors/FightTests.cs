/*
 * Drives complete battles through an Arena and checks what the creatures do to the player, to one
 * another and to the pools. Each test builds its own Arena, adds creatures by id, then advances
 * time with Step, Run or RunUntil, whose condition must come true within the seconds given.
 * Arena.Place and Spawn take offsets from the arena's centre, while actor positions are absolute,
 * so the two are converted with Arena.Center. Boss tests collect release ids through
 * Cast.WatchReleases, and the tests on pooling and on seeds share the scripted fight in Brawl.
 */
namespace Orvix.Tests.Actors;

/// <summary>Whole fights, with the creatures that the game ships.</summary>
public class FightTests
{
    /// <summary>
    /// In seconds, measured from the frame in which a monster raises ActorFrontSkill to the frame
    /// in which its SkillDelayFireAction is gone.
    /// </summary>
    private const float ShortestWarning = 0.4f;

    /// <summary>
    /// Brawl takes these in turn by second modulo nine, so in twenty seconds the first two come
    /// three times and the others twice. Reordering them changes which creature meets which random
    /// place.
    /// </summary>
    private static readonly int[] s_Crowd = [20101, 20102, 20103, 20104, 20105, 20106, 20107, 20108, 21101];

    /// <summary>
    /// One arena serves all the rows, so each monster has to be wound up, awaited and cleared away
    /// before the next is spawned, and a failure names its row.
    /// </summary>
    [Fact]
    public void Every_monster_with_a_skill_shows_it_coming_and_hurts_a_player_who_stands_still()
    {
        using var arena = new Arena();
        // The hits of all the rows add up on this one player, who has to outlive them all.
        arena.Player.ActorData.BasicHP = 1_000_000;
        IEnumerable<CsvActor> rows = CsvManager.Instance.CsvActorDic.Values;
        foreach (CsvActor row in rows.Where(row => row is { ai_type: AIType.GeneralSkill, team: Team.Enemy }))
        {
            Actor monster = arena.Spawn(row.id, 7, 0);
            arena.RunUntil(() => monster.ActorFrontSkill, seconds: 10, $"{row.name} to wind up");
            float began = Time.Now;
            // Read before the strike, so that a hit landing in the very frame of the release still
            // counts in the last wait below.
            int before = arena.Player.ActorData.HP;

            arena.RunUntil(() => monster.SkillDelayFireAction == null, seconds: 3, $"{row.name} to strike");
            Assert.True(Time.Now - began >= ShortestWarning, $"{row.name} warns for {Time.Now - began} s");
            // The release and the harm are awaited apart, because a skill may need time after its
            // release to reach the player.
            arena.RunUntil(() => arena.Player.ActorData.HP < before, seconds: 10, $"{row.name} to hurt");

            // Leftover effects go first, then the monster, and last the player's ghost state has
            // to run out. Otherwise the traces of this row would reach into the measurements of
            // the next.
            EventHub.I.NotifyOnClearBattleEffect();
            arena.Map.ClearActors(clearPlayer: false, playDeathEffect: false);
            arena.RunUntil(() => !arena.Player.ActorData.IsGhostState);
        }
    }

    /// <summary>
    /// Each case pairs organ 4001 with one egg. The player is given no input, and the dummy stands
    /// six units off.
    /// </summary>
    [Theory]
    [InlineData(24001)]
    [InlineData(24002)]
    [InlineData(24003)]
    [InlineData(24004)]
    public void Every_summon_hurts_the_enemy_and_never_the_player(int egg)
    {
        using var arena = new Arena(organs: [4001, egg]);
        Actor dummy = arena.Spawn(Arena.Dummy, 6, 0);

        arena.RunUntil(() => dummy.ActorData.HP < 950, seconds: 12);

        // Checked only once the dummy has been hurt, so the summon has surely been fighting by
        // then.
        Assert.Equal(arena.Player.ActorData.MaxHP, arena.Player.ActorData.HP);
    }

    /// <summary>
    /// The player starts at the centre and is moved away while the boss cannot be collided with. A
    /// landing within 0.1 of the centre therefore shows that the target was fixed before the move.
    /// </summary>
    [Fact]
    public void The_glutton_lands_where_the_player_stood_and_uses_all_its_skills()
    {
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        var boss = (Boss)arena.Spawn(40001, 10, 5);
        var obj = (BossObj)Arena.ObjectOf(boss);
        // Listening starts before the boss is told to fight, so that its first release is not
        // missed.
        List<int> released = Cast.WatchReleases(boss);
        EventHub.I.NotifyBossReadyBattle(boss);

        arena.RunUntil(() => !obj.CanCollidePlayer);
        arena.Place(arena.Player, -10, 0);
        arena.RunUntil(() => obj.CanCollidePlayer, seconds: 2);
        arena.Run(0.3f);
        Assert.InRange(boss.Offset().Length(), 0f, 0.1f);

        // The active group is read anew at each check, so the wait follows the boss if it changes
        // group on the way.
        arena.RunUntil(() => boss.CurActiveSkillGroup.All(skill => released.Contains(skill.ID)));
        arena.RunUntil(() => arena.Map.ActorAll.Exists(actor => actor.Summoner == boss), seconds: 2);
    }

    [Fact]
    public void The_pale_mould_casts_its_shadows_and_every_skill_of_both_its_looks()
    {
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 100_000;
        // The points exist before the boss is spawned, and there are as many of them as the
        // shadows counted below.
        foreach ((int index, float x) in new[] { (0, -8f), (1, 8f), (2, 0f) })
        {
            var point = new SceneObject($"Shadow ({index})", arena.Map.SceneObject) { Position = Arena.Center + new Vector2(x, -6) };
            point.Add<MapFixedSummonPoint>();
        }

        var boss = (Boss)arena.Spawn(40003, 6, 3);
        var obj = (BossObj)Arena.ObjectOf(boss);
        List<int> released = Cast.WatchReleases(boss);
        EventHub.I.NotifyBossReadyBattle(boss);

        arena.RunUntil(() => boss.Csv.skills.All(released.Contains), seconds: 40);
        Assert.Equal(3, arena.Map.ActorAll.Count(actor => actor.Csv.id == 2020501 && !actor.IsDead));

        // A blow worth all its hit points takes only half of them: the loss stops at the phase
        // change, and the boss lives on to enter its second state.
        arena.Hurt(boss, boss.ActorData.HP);
        Assert.Equal(boss.ActorData.MaxHP / 2, boss.ActorData.HP);
        arena.RunUntil(() => boss.CurStgate == BossState.StateTwo, seconds: 15);
        // Emptied so that a skill listed for both looks has to be released again in the second
        // one.
        released.Clear();
        arena.RunUntil(() => boss.Csv.p2_skills.All(released.Contains), seconds: 60);
        Assert.Equal("p2", obj.Animator.Controller.Name);
    }

    // The roots are what wears a build down, in the mould's first look as well as its second; a player who keeps away
    // from it is out of their reach.
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(10f, 0)]
    public void The_pale_moulds_roots_reach_whoever_stands_near_it_in_its_first_look(float distance, int hits)
    {
        // The skill whose releases end the first wait and whose ray hits on the player are
        // counted.
        const int Roots = 800205;
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 100_000;
        var boss = (Boss)arena.Spawn(40003, 0, 0);
        List<int> released = Cast.WatchReleases(boss);
        int struck = 0;
        EventHub.I.OnRaySkillHitActor += (skill, _, target) => struck += skill.ID == Roots && target.Actor == arena.Player ? 1 : 0;
        EventHub.I.NotifyBossReadyBattle(boss);

        // A condition with a side effect: every check puts both back in place, so neither the
        // boss's walking nor a push can change the distance under test.
        bool Hold()
        {
            arena.Place(boss, 0, 0);
            arena.Place(arena.Player, distance, 0);
            return released.Contains(Roots);
        }

        arena.RunUntil(Hold, seconds: 40, "the roots");
        // Ninety more frames give the roots time to strike after their release. Both are held
        // before each step, and the exact count at the end also catches a second hit.
        for (int frame = 0; frame < 90; frame++)
        {
            Hold();
            arena.Step();
        }

        // Shows that the strikes counted belong to the first look.
        Assert.Equal(BossState.StateOne, boss.CurStgate);
        Assert.Equal(hits, struck);
    }

    [Fact]
    public void The_wire_duchess_plugs_in_her_attendants_and_uses_every_skill_of_both_her_looks()
    {
        float leftLane = Arena.Floor.XMin + 1;
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 100_000;
        // One point for each of the three attendants that are awaited below.
        foreach ((int index, float x, float y) in new[] { (0, -11f, 4f), (1, 11f, 4f), (2, 0f, -4f) })
        {
            var point = new SceneObject($"Attendant ({index})", arena.Map.SceneObject) { Position = Arena.Center + new Vector2(x, y) };
            point.Add<MapFixedSummonPoint>();
        }

        var boss = (Boss)arena.Spawn(40005, 6, 3);
        var obj = (BossObj)Arena.ObjectOf(boss);
        List<int> released = Cast.WatchReleases(boss);

        arena.RunUntil(() => released.Contains(800401), seconds: 20);
        // The "or" joins the ids inside the pattern, and "&&" applies to the whole of it, so a
        // dead attendant of whichever id is left out.
        arena.RunUntil(() => arena.Map.ActorAll.Count(actor => actor.Csv.id is 2040501 or 2040502 or 2040503 && !actor.IsDead) == 3, seconds: 3);
        // Before paying out her drums she walks to the lane one unit inside the wall. Rooms leave that lane free of the
        // wall; this arena's floor ends just short of it, so she is set down in it once she stands at the wall.
        arena.RunUntil(() => boss.ReadyFireSkill is Gardening && boss.ActorData.TransPos.X < leftLane + 0.1f, seconds: 60, "her walk to the wall");
        // Puts her 0.1 past the lane on the side of the wall and leaves her height alone. The
        // centre is subtracted because Place expects offsets.
        arena.Place(boss, leftLane - 0.1f - Arena.Center.X, boss.ActorData.Pos.Y - Arena.Center.Y);
        arena.RunUntil(() => boss.Csv.skills.All(released.Contains), seconds: 60);
        // The spark plug awaited next must have this very drum as its summoner, not the boss.
        Actor drum = arena.Map.ActorAll.First(actor => actor.Csv.id == 2040505);
        arena.RunUntil(() => arena.Map.ActorAll.Exists(actor => actor.Csv.id == 2040506 && actor.Summoner == drum), seconds: 10, "a drum to plug in a spark plug");
        arena.RunUntil(() => CombatArena.Live<GroundAreaEffect>().Exists(area => area.EffectiveSkill.ID == 3800409), seconds: 10, "a spark plug to arc");

        arena.Hurt(boss, boss.ActorData.HP);
        Assert.Equal(boss.ActorData.MaxHP / 2, boss.ActorData.HP);
        arena.RunUntil(() => boss.CurStgate == BossState.StateTwo, seconds: 30);
        // Only releases made after the change of state count towards the second look.
        released.Clear();
        arena.RunUntil(() => boss.CurActiveSkillGroup.All(skill => released.Contains(skill.ID)), seconds: 90);
        Assert.Equal(2, boss.BossSkillPassivities.Length);
        Assert.Equal("p2", obj.Animator.Controller.Name);
        arena.RunUntil(() => arena.Map.ActorAll.Exists(actor => actor.Csv.id == 2040504 && !actor.IsDead), seconds: 3);
    }

    /// <summary>
    /// Each slug is paired with the id of the skill that its pool must carry.
    /// </summary>
    [Theory]
    [InlineData(20402, 3004024)]
    [InlineData(21402, 3014024)]
    public void A_slag_slugs_gobbets_leave_burning_pools_where_they_hit_that_burn_whoever_stays(int slug, int slag)
    {
        // The id of the buff that the pool puts on the player and that its own slug must not
        // carry.
        const int Blaze = 43;
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 100_000;
        Actor monster = arena.Spawn(slug, 6, 0);

        arena.RunUntil(() => CombatArena.Live<GroundAreaEffect>().Count > 0, seconds: 15, "a gobbet to hit");
        GroundAreaEffect pool = CombatArena.Live<GroundAreaEffect>()[0];
        Assert.Equal(slag, pool.EffectiveSkill.ID);
        // The pool's position is absolute, so it is turned into an offset for Place.
        Vector2 spot = pool.GetPos() - Arena.Center;
        arena.Place(arena.Player, spot.X, spot.Y);

        arena.RunUntil(() => arena.Player.Buffs.Any(buff => buff.CsvActorBuff.id == Blaze), seconds: 2, "the slag to burn");
        Assert.DoesNotContain(monster.Buffs, buff => buff.CsvActorBuff.id == Blaze);
    }

    [Fact]
    public void After_a_fight_every_pooled_object_is_back_once()
    {
        using var arena = new Arena(organs: [4001, 16001]);
        Brawl(arena);

        arena.Clear();
        // Retired objects may go back some time after the clear, so the pools are counted only
        // after 21 seconds.
        arena.Run(21);

        // A count above zero means that something of that kind is still out.
        Assert.All(
            (int[])
            [
                ActorObj.Pool.I.countActive, PlayerObject.Pool.I.countActive, ActorEffect.Pool.I.countActive,
                ActorEffectUnit.Pool.I.countActive, ActorBuffEffect.Pool.I.countActive, ActorBuffGroupEffect.Pool.I.countActive,
                PreBornEffect.Pool.I.countActive, HpFlyEffect.Pool.I.countActive, ActorHpEffectData.Pool.I.countActive,
                BulletObj.Pool.I.countActive, ObjectPool<SkillRangeWarning>.I.countActive,
                ObjectPool<SkillRangeWarningData>.I.countActive,
            ],
            count => Assert.Equal(0, count));
    }

    /// <summary>
    /// Covers three stages at once: in play, hatching and only announced. No frame runs between
    /// adding the last monster and the clear, so it is still waiting in PreBornActors when the
    /// clear comes.
    /// </summary>
    [Fact]
    public void A_clear_retires_the_monsters_that_had_not_yet_appeared_as_it_does_those_in_play()
    {
        const int Nipper = 20101;
        using var arena = new Arena();
        Actor inPlay = arena.Spawn(Nipper, 0, 5);
        Actor hatching = arena.Add(Nipper, -5, 0);
        arena.RunUntil(() => arena.Map.BorningActorObjs.Any(obj => obj.Actor == hatching), seconds: 5, "the second to hatch");
        Actor warned = arena.Add(Nipper, 5, 0);
        Assert.Contains(warned, arena.Map.PreBornActors);

        arena.Clear();
        arena.Run(21);

        // A retired actor has gone back to its pool, its organs with it, and no longer listens to anything.
        Assert.All([inPlay, hatching, warned], actor => Assert.Null(actor.ActorData));
    }

    /// <summary>
    /// Each hit is recorded with its frame, target, position and amount, so equal lists mean equal
    /// fights down to the frame. The other seed guards against a fight that ignores its seed.
    /// </summary>
    [Fact]
    public void The_same_seed_and_input_give_the_same_fight()
    {
        static List<string> Fight(int seed)
        {
            using var arena = new Arena(new GameSetup { Seed = seed }, organs: [4001, 16001]);
            return Brawl(arena);
        }

        List<string> first = Fight(5);

        Assert.Equal(first, Fight(5));
        Assert.NotEqual(first, Fight(6));
    }

    [Fact]
    public void A_walking_crowd_makes_no_garbage()
    {
        using var arena = new Arena(Cast.Walker(AIType.ChaseEscapeAttack, "escape_range", "500"));
        // Fills five rows of twenty, x from -10 to 9 and y from 2 to 6. For i = 45 that gives x =
        // 5 - 10 = -5 and y = 2 + 2 = 4.
        for (int i = 0; i < 100; i++)
            arena.Add(Cast.Monster, i % 20 - 10, i / 20 + 2);
        // Lets the crowd appear and start walking, so that the cost of setting up stays out of the
        // measurement.
        arena.Run(4);

        long before = GC.GetAllocatedBytesForCurrentThread();
        arena.Step(100);

        // The average per frame over the hundred steps. Up to 500 bytes for the whole crowd pass,
        // which is 5 for each monster, so one small object per walker and frame already fails.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 100, 0, 500);
    }

    /// <summary>Twenty seconds of walking in a square among two waves; returns every hit.</summary>
    private static List<string> Brawl(Arena arena)
    {
        List<string> hits = [];
        EventHub.I.OnActorReduceHP += (target, amount, _, _) =>
            hits.Add($"{Time.FrameCount} {target.Csv.id} {target.ActorData.Pos} {amount}");
        arena.Player.ActorData.BasicHP = 10_000;
        arena.ShowCombatScreen();

        Key[] square = [Key.W, Key.D, Key.S, Key.A];
        for (int second = 0; second < 20; second++)
        {
            // The direction comes from the battle's seeded random source, which is what makes the
            // fight depend on its seed. The creature appears seven units from the centre, wherever
            // the player has walked.
            Vector2 place = Maths.Direction(BattleSingleSR.SRandom.Next(0, 360)) * 7;
            arena.Add(s_Crowd[second % s_Crowd.Length], place.X, place.Y);
            arena.Input.Press(square[second % 4]);
            arena.Run(1);
            arena.Input.Release(square[second % 4]);
        }

        Assert.Contains(arena.Map.ActorAll, actor => actor.IsMonster());
        // Keeps the callers from comparing or clearing up after a fight in which hardly anything
        // happened.
        Assert.InRange(hits.Count, 15, int.MaxValue);
        return hits;
    }
}
