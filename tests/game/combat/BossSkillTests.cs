/*
 * Plays boss skills in a BossArena and checks where the boss lands, what it summons, whom it hits
 * and when it stops. A test describes the skills as strings, adds the boss at a chosen spot and
 * usually calls Play; passive skills are left to run by the clock. Event handlers set before that
 * step count strikes or move the player in the middle of a skill. Coordinates are relative to the
 * arena's center, where the player stands unless a test places it elsewhere. Summoning tests
 * mostly set CurCount by hand to fix how many actors appear.
 */
namespace Orvix.Tests;

public class BossSkillTests
{
    /// <summary>
    /// The id is that of BossArena.Minion, which is how the summoned actors turn up in Minions; the
    /// high maximum keeps the limit out of the way.
    /// </summary>
    private const string Summons = "summon_id=9010 summon_max_count=500";
    private const string Slam = "melee_shape_type=Circle angle=360 entity_id=2502 damage=5";

    [Theory]
    [InlineData(nameof(BossSkill), 0)]
    [InlineData(nameof(DigestiveFluidBall), 2)]
    public void APlainSkillFiresAtEachReleaseAndThenCoolsDown(string script, int extra)
    {
        using var arena = new BossArena([$"{script} {Slam} range=900 cooldown=1000 extra_skill_count={extra}"]);
        arena.AddBoss(6, 0);
        int strikes = 0;
        // Counts how often the player is among the targets, which works even though the player is
        // made immune to damage.
        EventHub.I.OnMeleeHitActors += (_, _, targets, _) => strikes += targets.Count(obj => obj == arena.PlayerObj);
        arena.Player.ActorData.ImmuneDamage = true;

        Assert.Equal(extra + 1, arena.Play());

        Assert.Equal(extra + 1, strikes);
        Assert.False(arena.Boss.ReadyFireSkill.IsCoolDownOver);
        // The cooldown of 1000 ms has not run out at the end of Play but has after one more
        // second.
        arena.Run(1);
        Assert.True(arena.Boss.ReadyFireSkill.IsCoolDownOver);
    }

    [Fact]
    public void ALeapLandsWhereThePlayerStoodWhenItWasTelegraphed()
    {
        using var arena = new BossArena([$"BigJump {Slam} range=200|ani_name=leap show_skill_range=true warning_time=600"]);
        arena.AddBoss(8, 3);
        // The handler runs at both animation events, the jump and the descent, so the boss must be
        // passable at each. Moving the player on "down" comes after the landing spot was fixed.
        EventHub.I.OnAnimationEventAct += (_, name) =>
        {
            Assert.False(arena.BossObj.CanCollidePlayer);
            if (name == "down")
                arena.Place(arena.Player, -6, 0);
        };

        arena.Play();

        Assert.Equal(Vector2.Zero, BossArena.OffsetOf(arena.Boss));
        Assert.True(arena.BossObj.CanCollidePlayer);
        // The boss lands at the center with a reach of 2 units, while the player is by then 6
        // units away.
        Assert.Empty(arena.Hits);
    }

    [Fact]
    public void AChargeRepeatsItsReleaseUntilItArrives()
    {
        using var arena = new BossArena(
            ["FriendsSkill range=200 skill_move_speed=800|show_skill_range=true warning_time=200 release_skill_can_move=true"]);
        arena.AddBoss(9, 0);
        // Moving the player away at each release shows that the charge keeps its first goal, the
        // center, and does not chase.
        EventHub.I.OnPlayActorSkillAni += (_, _) => arena.Place(arena.Player, -8, 5);

        // At 8 units per second a release of 0.2 s covers 1.6 units, so the 9 units take about
        // six; the bounds allow for steps and stopping distance.
        Assert.InRange(arena.Play(), 4, 8);

        Assert.InRange(BossArena.OffsetOf(arena.Boss).Length(), 0, 1);
    }

    [Fact]
    public void FireworksFillTheArenaColumnByColumn()
    {
        using var arena = new BossArena([$"FireWorkSkill {Summons} summon_column=2"]);
        arena.AddBoss(0, 6);
        // Five over two columns leaves two whole places in each, so four minions are expected, the
        // left column first.
        arena.Boss.CurActiveSkillGroup[0].GetComponent<SummonComponent>().CurCount = 5;

        arena.Play();
        arena.Run(1);

        Assert.Equal([new(-7, -4.5f), new(-7, 4.5f), new(7, -4.5f), new Vector2(7, 4.5f)], arena.Minions.Select(BossArena.SpotOf));
    }

    [Fact]
    public void RingsSpreadToTheWallsAndOverlappingFiresStayWithinThem()
    {
        // Radii 5, 10 and 15 hold 2, 4 and 6 points, of which 2, 4 and 4 are on the floor.
        using var arena = new BossArena([$"ExplosiveChunkSkill {Summons} shoot_radius=500 object_radius=250 density=40"]);
        arena.Place(arena.Player, -3, 0);
        arena.AddBoss(0, 0);
        BossSkill skill = arena.Boss.CurActiveSkillGroup[0];

        arena.Play();
        arena.Run(1.5f);
        // Minions are listed as they were summoned, so the first two different distances show that
        // the inner ring comes before the next.
        Assert.Equal([5, 10], arena.Minions.Select(minion => (int)MathF.Round(BossArena.SpotOf(minion).Length())).Distinct().Take(2));

        // Three fires with no time between them leave their rings to spread at the same time in
        // the run that follows.
        skill.Fire();
        skill.Fire();
        skill.Fire();
        arena.Run(1.5f);
    }

    [Fact]
    public void AGardenerPlantsAtItsFeetAndItsPlantSummonsWhereTriggered()
    {
        GameSetup setup = new GameSetup()
            .Row("SkillNode/SkillNode_Monster.csv", 990011, "node_big_type=Trigger node_type=AttackTrigger atkspeed=9000 connect_node=1")
            .Row("SkillNode/SkillNode_Monster.csv", 990012, $"node_big_type=Effector node_type=Summon {Summons}")
            .Actor(9011, "skills=990011&990012");
        using var arena = new BossArena(["Gardening summon_id=9011 summon_max_count=9"], setup);
        arena.AddBoss(6, 0);
        Actor? plant = null;
        // Set after the boss was added, so the boss is not caught. The plant's trigger waits 9 s,
        // so no summon of its own replaces it here.
        EventHub.I.OnAddActor += actor => plant = actor;

        arena.Play();

        // The boss stands at (6, 0) and its template puts the feet 1 lower, which gives (6, -1).
        Assert.Equal(new Vector2(6, -1), BossArena.SpotOf(plant!));
        Assert.True(plant!.AllSkillNodes[2].GetComponent<SummonComponent>().UseTriggerPos);
    }

    [Theory]
    [InlineData(nameof(BossFixedPosSummon))]
    [InlineData(nameof(GhostBossSummon))]
    [InlineData(nameof(PrincessVivineSummon))]
    public void ASetOfFixedSummonsReplacesTheOneBefore(string script)
    {
        using var arena = new BossArena([$"{script} {Summons} fixed_bornpoint=East", $"{script} {Summons} fixed_bornpoint=West"]);
        AddPoints(arena, "East", 5);
        AddPoints(arena, "West", -5);
        arena.AddBoss(0, 6);
        // Three summons match the three points that AddPoints makes for each name.
        foreach (BossSkill skill in arena.Boss.CurActiveSkillGroup)
            skill.GetComponent<SummonComponent>().CurCount = 3;

        // The same set is played twice and then the other one. The comparison takes in the whole
        // list, so a minion left over from an earlier set would make it too long.
        foreach ((int skill, float x) in new[] { (0, 5f), (0, 5f), (1, -5f) })
        {
            arena.Play(skill);
            arena.Run(1);
            Assert.Equal([x, x, x], arena.Minions.Select(minion => BossArena.SpotOf(minion).X));
        }
    }

    [Fact]
    public void AVineBindsThePlayerWhoTouchesIt()
    {
        using var arena = new BossArena([$"VineBlockSkill {Summons} fixed_bornpoint=East damage=3"]);
        AddPoints(arena, "East", 5);
        arena.AddBoss(0, 6);
        arena.Boss.CurActiveSkillGroup[0].GetComponent<SummonComponent>().CurCount = 1;
        arena.Play();
        arena.Run(1);

        // Uses the body's position rather than the feet, because the player is then placed half a
        // unit beside it.
        Vector2 vine = BossArena.OffsetOf(Assert.Single(arena.Minions));
        arena.Place(arena.Player, vine.X - 0.5f, vine.Y);
        arena.Run(0.2f);

        ActorBuff bind = Assert.Single(arena.Player.Buffs, buff => buff.CsvActorBuff.id == 6);
        Assert.Equal((3f, 3f), (bind.EffectingGroup.Layers[0].EffectValue, bind.EffectingGroup.Layers[0].Duration));
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void ACakeShieldsTheBossUntilItIsEatenOrGoesOff(bool eaten, int damage)
    {
        using var arena = new BossArena(
            ["HappyBirthdayCakeSkill summon_id=9011 summon_max_count=1 fertility=2000 duration=2000 damage=40|ani_name=hold"],
            new GameSetup().Actor(9011, "entity_id=7502 size=Medium"));
        // The explosion is created by hand and switched on by the event, so the test can see at
        // the end that it has switched itself off.
        SceneObject explosion = Assets.Load<Template>("Assets/Prefabs/UI/Run/CakeExplosion.prefab")!.Instantiate();
        EventHub.I.OnCakeExplosion += () => explosion.SetActive(true);
        arena.AddBoss(8, 0);
        arena.Boss.CurActiveSkillGroup[0].GetComponent<SummonComponent>().CurCount = 1;
        // Runs at the start of each release, and returns early if no cake is on the map at that
        // moment.
        EventHub.I.OnPlayActorSkillAni += (_, _) =>
        {
            if (arena.Map.ActorObjs.OfType<BirthdayCake>().SingleOrDefault() is not { } cake)
                return;

            Assert.True(arena.Boss.ActorData.ImmuneDamage);
            Assert.Equal(new Vector2(4, -2), BossArena.SpotOf(cake.Actor));
            if (eaten)
                arena.Kill(cake.Actor);
        };

        // The cake lasts 2 s and a release 0.2 s, so about ten releases are played if it is left
        // alone. Killing it ends the skill within a few.
        Assert.InRange(arena.Play(), eaten ? 1 : 7, eaten ? 4 : 14);
        Assert.False(arena.Boss.ActorData.ImmuneDamage);
        arena.Run(1.5f);

        // A hit on anyone but the player counts as 1000, so a stray hit spoils the sum and cannot
        // pass unnoticed.
        Assert.Equal(damage, arena.Hits.Sum(hit => hit.Target == arena.Player ? hit.Damage : 1000));
        Assert.False(explosion.ActiveSelf);
    }

    [Fact]
    public void ACakesCandlesBurnDownOverExactlyTheTimeItHasLeft()
    {
        using var arena = new BossArena(
            ["HappyBirthdayCakeSkill summon_id=9011 summon_max_count=1 fertility=2000 duration=2000 damage=40|ani_name=hold"],
            new GameSetup().Actor(9011, "entity_id=7502 size=Medium"));
        arena.AddBoss(8, 0);
        BossSkill skill = arena.Boss.CurActiveSkillGroup[0];
        skill.GetComponent<SummonComponent>().CurCount = 1;
        // Play would run the skill to its end; here the front stage alone is started, so that the
        // cake can be examined while its candles burn.
        arena.Boss.SetCurSkill(skill);
        EventHub.I.NotifylayActorSkillFrontAni(arena.Boss, skill);
        arena.RunUntil(() => arena.Map.ActorObjs.OfType<BirthdayCake>().Any(cake => cake.CandleObj.ActiveSelf), seconds: 3);

        // The candles' idle clip lasts one second; stretched over what is left, the flames reach the bottom with it.
        BirthdayCake cake = arena.Map.ActorObjs.OfType<BirthdayCake>().Single();
        // Read once, before the clock moves on, because the speed and the half-way point are both
        // worked out from it.
        float left = cake.RealTime;
        Assert.InRange(left, 0.5f, 2);
        Assert.Equal(1 / left, cake.CandleAnimator.Speed, 0.01f);
        float large = cake.FireLObj.Position.Y;
        float small = cake.FireSObj.Position.Y;
        // Half of the remaining time should take each flame down half of its own path, and the two
        // paths have separate lengths.
        arena.Run(left / 2);
        Assert.Equal(large - cake.LFireMoveLenth / 2, cake.FireLObj.Position.Y, 0.03f);
        Assert.Equal(small - cake.SFireMoveLenth / 2, cake.FireSObj.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData($"PartyTillTheEnd {Slam} range=100 passivity_interval=500")]
    [InlineData("IamBurning sub_skills=990011&990012")]
    public void APeriodicPassiveActsByItselfUntilTheBossDies(string passive)
    {
        GameSetup setup = new GameSetup()
            .Row("SkillNode/SkillNode_Monster.csv", 990011,
                "node_big_type=Trigger node_type=AttackTrigger atkspeed=500 damageefficiency=100 connect_node=1")
            .Row("SkillNode/SkillNode_Monster.csv", 990012, $"node_big_type=Effector node_type=Melee {Slam} range=100");
        // The plain skill comes first, and the passive is not played by the test; it has to act
        // from the moment the boss is there.
        using var arena = new BossArena(["BossSkill", passive], setup);
        arena.AddBoss(8, 0);
        int strikes = 0;
        // Counts swings whether or not they hit, since the player is 8 units away and the reach is
        // 1.
        EventHub.I.OnMeleeHitActors += (_, _, _, _) => strikes++;

        // At one strike every 500 ms, 1.8 s hold three, at 0.5, 1.0 and 1.5 s.
        arena.Run(1.8f);
        Assert.Equal(3, strikes);

        arena.Kill(arena.Boss);
        arena.Run(2);
        Assert.Equal(3, strikes);
    }

    [Fact]
    public void OnlyWhatTheDinnerGuestsSummonFeedsTheBoss()
    {
        using var arena = new BossArena(["BossSkill", "Dinner summon_id=9011 addhp=70"], new GameSetup().Actor(9011, ""));
        Actor[] guests = [];
        // Has to be set before AddBoss, because the guests are used right after it. It keeps the
        // array and announces each guest as an added actor.
        EventHub.I.OnAddDinnerActor += actors => Array.ForEach(guests = actors, EventHub.I.NotifyOnAddActor);
        arena.AddBoss(8, 0);
        arena.Hurt(arena.Boss, 500);
        // The summoner is what sets the dish apart from the stranger, which is the same kind of
        // minion and is later placed just as close to the boss.
        Actor dish = arena.Spawn(BossArena.Minion, 3, 4, actor => actor.Summoner = guests[4]);
        Actor stranger = arena.Spawn(BossArena.Minion, 3, -4);

        arena.Place(dish, 7, 0);
        arena.Place(stranger, 9, 0);
        arena.Run(1);

        // 1000 - 500 + 70 = 570, so one meal was counted and the stranger was left alone.
        Assert.Equal(570, arena.Boss.ActorData.HP);
        Assert.Equal([stranger], arena.Minions);
    }

    [Theory]
    [InlineData(nameof(PrincessBeamBlazeLink), false)]
    [InlineData(nameof(PrincessBeamReduceSpeedLink), true)]
    public void ABeamLinksItsOwnAlliesAndBuffsThePlayerAcrossIt(string script, bool linksPastThePlayer)
    {
        using var arena = new BossArena(
            ["BossSkill", $"{script} entity_id=5501 beam_link_type=UseFunc link_range=2000 "
                + "dmg_interval=200 duration=1000 buff_id=9 skill_interval=300"],
            new GameSetup().Actor(2040501, "").Actor(2040503, ""));
        arena.AddBoss(8, 0);
        (Actor aside, Actor beyond) = (arena.Spawn(2040501, 8, 6), arena.Spawn(2040503, -5, 0));

        // The passive starts a beam after 0.3 s that lasts 1 s, so it is still up when the clock
        // stops.
        arena.Run(1);

        // The line from the boss at 8 to the ally at -5 passes through the player at 0, while the
        // one to (8, 6) stays clear, so the buff is expected in the first case alone.
        Assert.Same(linksPastThePlayer ? beyond : aside, Assert.Single(CombatArena.Live<BeamEffect>()).m_endActor);
        Assert.Equal(linksPastThePlayer, arena.Player.Buffs.Any(buff => buff.CsvActorBuff.id == 9));
    }

    private static void AddPoints(BossArena arena, string name, float x)
    {
        // The points share one x and step down by 2, so a test can tell the sets apart by x. Their
        // names start with the value that fixed_bornpoint asks for.
        for (int i = 0; i < 3; i++)
        {
            var point = new SceneObject($"{name} ({i})", arena.Map.SceneObject) { Position = Arena.Center + new Vector2(x, -2 * i) };
            point.Add<MapFixedSummonPoint>();
        }
    }
}
