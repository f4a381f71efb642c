/*
 * Drives a boss that fills two carpets with exhibits, lights lasers over them and ends in a
 * charged strike. The tests build their arena through Stage, which lays out the map and gives the
 * boss five skills. The first four play those skills by index and use Exhibit to fill a carpet,
 * since the lasers and the borrowed skills need an occupied one. The last test plays nothing by
 * hand and only runs the clock until the boss charges by itself. State is read from the carpets,
 * the recorded hits and global events.
 */
namespace Orvix.Tests;

public class CollectorBossTests
{
    /// <summary>
    /// The three indices follow the order of the first three skill strings in Stage, so reordering
    /// those strings makes the tests play the wrong skill.
    /// </summary>
    private const int Teleport = 0;
    private const int Collect = 1;
    private const int Light = 2;

    /// <summary>Two carpets at (-8, 0) and (8, 0), the platform at (0, 4), and two exhibits of which the first has skills to give.</summary>
    private static BossArena Stage(string boss = "")
    {
        // Ids count up from the first skill in the order of the strings below. The first three go
        // to skills, while the two ShowIsOn skills at +3 and +4 go to backup_skills.
        const int Skill = BossArena.FirstSkill;
        GameSetup setup = new GameSetup()
            .Row("SkillNode/SkillNode_Monster.csv", 990011,
                "node_big_type=Trigger node_type=AttackTrigger atkspeed=500 damageefficiency=100 connect_node=1")
            .Row("SkillNode/SkillNode_Monster.csv", 990012,
                "node_big_type=Effector node_type=Melee melee_shape_type=Circle entity_id=2502 range=50 damage=1")
            .Actor(9011, "backup_skills=990011&990012")
            .Actor(9012, "");
        var arena = new BossArena(
            [
                "CollectionTeleportSkill|ani_name=port",
                "CollectionSkill summon_id=9011&9012 summon_max_count=9",
                "SpotLightSkill damage=1",
                "ShowIsOnTeleportSkill|ani_name=port",
                "ShowIsOnSkill skill_persistent=2000 damage=30 cooldown=60000",
            ],
            setup,
            $"skills={Skill}&{Skill + 1}&{Skill + 2} backup_skills={Skill + 3}&{Skill + 4} skill_grap=200 {boss}");
        arena.Map.SceneObject.Name = "Emap_02size_06type";
        // Carpet and charge bar share a spot, one pair to each side of the middle, which the last
        // test relies on when it sorts the bars by x.
        foreach (float x in (float[])[-8, 8])
        {
            arena.AddProp("Misc/Carpet", x, 0);
            arena.AddProp("Misc/ChargeBar", x, 0);
        }

        arena.AddProp("Misc/Platform", 0, 4);
        arena.Place(arena.Player, 0, -8);
        arena.AddBoss(0, 4);
        return arena;
    }

    /// <summary>
    /// Plays one round of teleport and collect and returns the carpet that was filled. The target
    /// must be read between the two plays, while the teleport is still the ready skill, or the cast
    /// would fail.
    /// </summary>
    private static Carpet Exhibit(BossArena arena)
    {
        arena.Play(Teleport);
        Carpet carpet = ((CollectionTeleportSkill)arena.Boss.ReadyFireSkill).TargetCarpet;
        Assert.Equal(0, Vector2.Distance(carpet.GetPos(), arena.BossObj.BottomTrans.Position), 0.1f);
        arena.Play(Collect);
        return carpet;
    }

    [Fact]
    public void TheBossFillsEachCarpetWithAnotherExhibitAndThenComesDownInPlace()
    {
        using BossArena arena = Stage();

        // The elements are evaluated from left to right, so the array holds the carpets in the
        // order they were filled, whichever side came first, and the ids must come out as 9011 and
        // then 9012.
        Carpet[] carpets = [Exhibit(arena), Exhibit(arena)];
        Assert.Equal([9011, 9012], carpets.Select(carpet => carpet.OccupiedActor.Csv.id));
        Assert.True(Carpet.IsAllInstancesOccupied);

        // With both carpets taken the teleport has no free target, so the boss must end exactly
        // where it was put.
        arena.Place(arena.Boss, 0, 4);
        arena.Play(Teleport);
        arena.Run(1);
        Assert.Equal(new Vector2(0, 4), BossArena.OffsetOf(arena.Boss));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void TheBossUsesALostExhibitsSkillsUntilItShowsThatExhibitAgain()
    {
        using BossArena arena = Stage();
        Carpet first = Exhibit(arena);
        // The second carpet is filled too, so that after the kill the first is the only empty one
        // and the next round has to return to it.
        Exhibit(arena);
        int strikes = 0;
        // The exhibit can strike with the same skill rows, so only strikes whose attacker is the
        // boss are counted.
        EventHub.I.OnMeleeHitActors += (_, atker, _, _) => strikes += atker == arena.Boss ? 1 : 0;

        arena.Kill(first.OccupiedActor);
        // A beat of half a second (atkspeed=500) fits twice into 1.3 seconds; a third strike would
        // need 1.5.
        arena.Run(1.3f);
        Assert.Equal(2, strikes);

        Assert.Same(first, Exhibit(arena));
        Assert.Equal(9011, first.OccupiedActor.Csv.id);
        // The count restarts only after a short wait, so a strike landing just after the exhibit
        // returns does not spoil the two silent seconds.
        arena.Run(0.2f);
        strikes = 0;
        arena.Run(2);
        Assert.Equal(0, strikes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LasersBurnWhatTheyTouchAndGoOutByThemselvesOrWithTheirExhibit(bool exhibitDies)
    {
        using BossArena arena = Stage();
        Carpet carpet = Exhibit(arena);
        arena.Place(arena.Boss, 0, 4);
        arena.Play(Light);
        arena.RunUntil(() => carpet.IsLaserRotating, seconds: 3);
        Assert.Empty(arena.Hits);

        // Place takes offsets from the arena's centre, hence the subtraction. For a carpet at (-8,
        // 0) whose Right is (1, 0) the player goes to (-11, 0), three units out along the beam.
        Vector2 inTheBeam = carpet.GetPos() - Arena.Center - 3 * carpet.ActivedLaserGroup.Right;
        arena.Place(arena.Player, inTheBeam.X, inTheBeam.Y);
        arena.Run(0.3f);
        Assert.NotEqual(0, arena.HitsOn(arena.Player));
        if (exhibitDies)
            arena.Kill(carpet.OccupiedActor);

        // The laser group becomes null once the lights are out. That may take up to 7 seconds by
        // itself but only 1 after the exhibit's death.
        arena.RunUntil(() => carpet.ActivedLaserGroup == null, seconds: exhibitDies ? 1 : 7);
        Assert.False(carpet.IsLaserRotating);
        arena.Hits.Clear();
        arena.Run(2);
        Assert.Empty(arena.Hits);
    }

    [Fact]
    public void LasersTurnAwayFromTheMiddleAndStandHarmlessWhileTimeIsFrozenWithTheExhibitHeldOnItsCarpet()
    {
        using BossArena arena = Stage();
        Carpet carpet = Exhibit(arena);
        arena.Place(arena.Boss, 0, 4);
        arena.Play(Light);
        arena.RunUntil(() => carpet.IsLaserRotating, seconds: 3);
        Vector2 inTheBeam = carpet.GetPos() - Arena.Center - 3 * carpet.ActivedLaserGroup.Right;
        arena.Place(arena.Player, inTheBeam.X, inTheBeam.Y);

        // Clockwise on the left carpet, the other way on the right one.
        Vector2 pointing = carpet.ActivedLaserGroup.Right;
        arena.Run(0.3f);
        // A clockwise turn gives a negative signed angle, so the left carpet expects minus the
        // speed times 0.3 seconds and the right one plus.
        float clockwise = carpet.GetPos().X < Arena.Center.X ? -1 : 1;
        Assert.Equal(carpet.laserRotateSpeed * 0.3f * clockwise, Maths.SignedAngle(pointing, carpet.ActivedLaserGroup.Right), 0.5f);
        Assert.NotEqual(0, arena.HitsOn(arena.Player));

        GameDriver.I.SetTimeFreeze(true);
        arena.Hits.Clear();
        float before = carpet.ActivedLaserGroup.Rotation;
        ActorObj exhibit = Arena.ObjectOf(carpet.OccupiedActor);
        // The exhibit is pushed about 4.2 units off and must be back on its carpet although time
        // stands still, so the hold has to work during a freeze.
        exhibit.SetPos(exhibit.GetPos() + new Vector2(3, 3));
        arena.Run(1);
        Assert.Equal(before, carpet.ActivedLaserGroup.Rotation);
        Assert.Empty(arena.Hits);
        Assert.Equal(0, Vector2.Distance(carpet.GetPos(), exhibit.GetPos()), 0.01f);

        GameDriver.I.SetTimeFreeze(false);
        arena.Run(0.1f);
        Assert.NotEqual(before, carpet.ActivedLaserGroup.Rotation);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 0)]
    public void WithEveryCarpetLitTheShowStrikesUnlessAnExhibitIsDestroyed(bool robbed, int damage)
    {
        using BossArena arena = Stage("ai_type=Omniscient");
        ShowIsOnSkill show = ShowIsOnSkill.Of(arena.Boss);
        int dealt = 0;
        // Only damage from the show itself is summed; the boss's other skills may hit on the way
        // without changing the result.
        EventHub.I.OnBeforeExecuteDamage += (skill, hit) => dealt += skill == show ? hit.damage : 0;

        arena.RunUntil(() => show.IsCharging, seconds: 40);
        arena.Run(0.1f);
        Assert.Equal(new Vector2(0, 4), BossArena.OffsetOf(arena.Boss));
        Assert.True(arena.Boss.ActorData.ImmuneDamage);
        Skeleton platform = arena.Map.SceneObject.GetInChildren<OmniscientPlatform>()!.skeletonAnimation;
        Assert.Equal("charging", platform.Current(0)!.Name);

        // Level with the middle and off to each side, a bar shows its rising cable, turned round on the right.
        OmniscientChargeBar[] bars =
            [.. arena.Map.SceneObject.GetAllInChildren<OmniscientChargeBar>().OrderBy(bar => bar.SceneObject.Position.X)];
        Assert.Equal([false, true], bars.Select(bar => bar.chargeBarLeftBottom.FlipX));
        Assert.All(bars, bar =>
        {
            Assert.Equal([false, true, false],
                new[] { bar.chargeBarBottom, bar.chargeBarLeftBottom, bar.chargeBarLeftTop }.Select(shape => shape.SceneObject.ActiveSelf));
            Animator cable = bar.chargeBarLeftBottom.SceneObject.Get<Animator>();
            Assert.True(cable.GetBool("Is Actived") && cable.GetBool("Is Charging"));
        });
        // The exhibit is killed after charging has begun, so the show must notice the loss during
        // the charge and not only at its start.
        if (robbed)
            arena.Kill(Carpet.GetAllOccupiedInstance()[0].OccupiedActor);

        // Both cases end the charge alike, with immunity gone and the platform dark. Only the
        // damage differs: the 30 of the skill's row, or nothing.
        arena.Run(3);
        Assert.False(arena.Boss.ActorData.ImmuneDamage);
        Assert.Equal("dark", platform.Current(0)!.Name);
        Assert.All(bars, bar => Assert.False(bar.chargeBarLeftBottom.SceneObject.Get<Animator>().GetBool("Is Charging")));
        Assert.Equal(damage, dealt);

        arena.Clear();
        arena.Run(1);
        CombatArena.AssertAllReturned();
    }
}
