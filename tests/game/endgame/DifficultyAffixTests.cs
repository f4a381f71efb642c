/*
 * Checks difficulty affixes one at a time, each in a `HardshipArena` whose run carries a single
 * affix built from the values a test gives. Tests spawn monsters, land blows of a known size with
 * `Hit`, which returns the health lost, and compare that or the actors' stats with the affix's
 * values. Affixes that depend on time or on real shots are run frame by frame instead. The last
 * test leaves the arena and follows an area's chosen affix into a trial of the full game.
 */
using static Orvix.Tests.HardshipArena;

namespace Orvix.Tests;

public class DifficultyAffixTests
{
    // At level 2 every value is doubled. The player has half of all damage taken off by defence, which Vision sees through.
    [Theory]
    [InlineData(nameof(DifficultyAddMaxHP), "v1=25", 1500, 10, 100, 0f)]
    [InlineData(nameof(DifficultyAddMonsterDamage), "v1=25", 1000, 15, 100, 0f)]
    [InlineData(nameof(DifficultyAddMonsterMoveSpeed), "v1=25", 1000, 10, 100, 0.5f)]
    [InlineData(nameof(DifficultyInjection), "v1=50 v2=10", 1000, 20, 100, 0.2f)]
    [InlineData(nameof(DifficultyEndurance), "v1=25", 1000, 10, 50, 0f)]
    [InlineData(nameof(DifficultyVision), "v1=50", 1000, 20, 100, 0f)]
    public void MonstersGetTheirNumbersRaised(string affix, string cells, int health, int deals, int takes, float faster)
    {
        // Injection, for example, has v1=50 doubled to 100 percent more damage: 20 becomes 40, and
        // defence halves it to 20. Its v2=10 becomes 0.2 of speed.
        using var arena = new HardshipArena(affix, cells, level: 2);
        arena.Body.AdditionalDamageReduction = 0.5f;
        Actor monster = arena.Spawn(Arena.Dummy, 5, 0);

        // The tuple is evaluated from left to right, so the monster's health is read before the
        // second `Hit` lowers it.
        Assert.Equal(
            (health, deals, takes, faster),
            (monster.ActorData.HP, Hit(monster, arena.Player, 20), Hit(arena.Player, monster, 100), monster.ActorData.MoveSpeedAddScale));
        // The affix must raise the monster and leave the player's own stats alone.
        Assert.Equal((100, 0f), (arena.Body.MaxHP, arena.Body.MoveSpeedAddScale));
    }

    [Fact]
    public void PrecisionCannotBeDodged()
    {
        using var arena = new HardshipArena(nameof(DificultyPrecision), "v1=100");
        arena.Body.Dodge = 100000;
        Actor monster = arena.Spawn(Arena.Dummy, 5, 0);

        // Each blow costs 1 or 0, so the sum is the number that landed. Waiting out the ghost
        // state keeps a previous blow's protection from passing for a dodge.
        int Landed(Actor? attacker) => Enumerable.Range(0, 20).Sum(_ =>
        {
            arena.RunUntil(() => !arena.Body.IsGhostState);
            return Hit(attacker, arena.Player, 1);
        });

        Assert.Equal(20, Landed(monster));
        // A blow without an attacker can still be dodged, which shows that the 20 above come from
        // the affix and not from a dodge that does nothing.
        Assert.InRange(Landed(null), 0, 14);
    }

    [Fact]
    public void DeadeyeMakesAMonstersOwnAttackCritical()
    {
        using var arena = new HardshipArena(nameof(DifficultyDeadeye), "v1=100 v2=50");
        List<bool> crits = [];
        // Keeps just the hits dealt by a `SkillNode`, so the result is about an attack that the
        // monster makes by itself.
        EventHub.I.OnAfterExecuteDamage += (skill, hit) => crits.AddRange(skill is SkillNode ? [hit.crit] : []);
        Actor spitter = arena.Spawn(20103, 4, 0);

        arena.RunUntil(() => crits.Count > 0, seconds: 15);

        Assert.Equal((true, 0.5f), (crits[0], spitter.ActorData.CritDamageAddScale));
    }

    [Fact]
    public void ToughnessShellsOnlyElites()
    {
        using var arena = new HardshipArena(nameof(DifficultyToughness), "v1=25");

        // A normal monster takes the whole 300, so it has no shell.
        Assert.Equal(300, Hit(arena.Player, arena.Spawn(Arena.Dummy, 5, 0), 300));
        Actor elite = arena.Spawn(Elite, -5, 0);
        // The shell is 25 percent of the elite's 1000 health: a blow of 250 is swallowed whole,
        // and the next one hurts in full.
        Assert.Equal([0, 100], (int[])[Hit(arena.Player, elite, 250), Hit(arena.Player, elite, 100)]);
    }

    [Theory]
    [InlineData(nameof(DifficultyGravity), true)]
    [InlineData(nameof(DifficultyAddMaxHP), false)]
    public void GravityScattersThePlayersShots(string affix, bool scattered)
    {
        using var arena = new HardshipArena(affix, organs: [4001, 16001]);
        // The one target stands to the right, so an unscattered shot has no reason to go left.
        arena.Spawn(Arena.Dummy, 5, 0);
        arena.Run(2f);

        bool wentLeft = false;
        for (int frame = 0; frame < 600; frame++)
        {
            arena.Step();
            // Shots are looked for on each of 600 frames, because one may be gone again by the
            // end. The row with another affix is the control.
            wentLeft |= CombatArena.Live<BulletObj>().Exists(shot => shot.GetPos().X < Arena.Center.X - 1f);
        }

        Assert.Equal(scattered, wentLeft);
    }

    [Fact]
    public void ReversalMirrorsTheKeysUntilTheLevelEnds()
    {
        using var arena = new HardshipArena(nameof(DifficultyReversal));
        arena.ShowCombatScreen();
        arena.Input.Press(Key.D);
        arena.Input.Press(Key.W);
        arena.Run(0.5f);

        // D and W ask for right and up, so a mirrored walk ends to the left and below the centre.
        Vector2 walked = arena.Body.Pos - Arena.Center;
        Assert.True(walked is { X: < -1f, Y: < -1f }, $"walked {walked}");
        arena.Get<LevelManager>().StopLevel();
        Assert.False(arena.Body.ReversalMoveDir);
    }

    [Fact]
    public void AdrenalineShieldsAMonsterOnceAtHalfHealthAndAgainAfterAHeal()
    {
        using var arena = new HardshipArena(nameof(DifficultyAdrenaline), "v1=500");
        Actor monster = arena.Spawn(Arena.Dummy, 5, 0);
        int[] Hits(params int[] blows) => Array.ConvertAll(blows, blow => Hit(arena.Player, monster, blow));

        // From 1000 health, 499 leaves 501 and brings no shield. One more reaches exactly half and
        // raises it, so the blow of 10 costs nothing.
        Assert.Equal([499, 1, 0], Hits(499, 1, 10));
        arena.Run(0.7f);
        // The shield has run out, and being below half doesn't raise it again: 500 falls to 480.
        Assert.Equal([10, 10], Hits(10, 10));
        // Healing to 505 goes back above half. The next 10 crosses it again, at 495, and the blow
        // after that is shielded.
        ActorManager.I.AddHP(monster, 25, false);
        Assert.Equal([10, 0], Hits(10, 10));
    }

    [Theory]
    [InlineData(Elite, 30, true)]
    [InlineData(Elite, 31, false)]
    [InlineData(Arena.Dummy, 30, false)]
    public void EvolutionLetsAnEliteFinishAWeakenedPlayer(int attacker, int health, bool dies)
    {
        using var arena = new HardshipArena(nameof(DifficultyEvolution), "v2=30");
        Actor monster = arena.Spawn(attacker, 5, 0);
        int deaths = 0;
        EventHub.I.OnAfterActorDied += (_, _) => deaths++;
        // A blow of 1 kills at 30 health, the v2 limit. At 31 it leaves the player alive with 30,
        // and a normal monster doesn't finish him even at 30.
        arena.Body.HP = health;

        Hit(monster, arena.Player, 1);

        Assert.Equal(dies ? 1 : 0, deaths);
    }

    [Theory]
    [InlineData(10000, ActorType.EliteMonster)]
    [InlineData(0, ActorType.NormalMonster)]
    public void EvolutionHatchesElitesInAChallenge(int chance, ActorType hatched)
    {
        // 10000 makes the hatching certain and 0 rules it out, so the seed doesn't matter.
        using var arena = new HardshipArena(nameof(DifficultyEvolution), $"v1={chance}");
        Level level = arena.Get<LevelManager>().CreateLevel(HeadlessGame.Trial);

        Assert.Equal(hatched, level.CreateEnemy(Arena.Dummy, new SRandom(1)).Csv.actor_type);
    }

    [Fact]
    public void IllusionCountsOnlyHostileHitsAndKillsAtAHundred()
    {
        using var arena = new HardshipArena(nameof(DifficultyIllusiveness), "v1=50", organs: [4001, 16001]);
        Actor target = arena.Spawn(Arena.Dummy, -3, 0);
        // The player's own shots hit the target first, and must add no illusion.
        arena.RunUntil(() => target.ActorData.HP < 1000);
        Assert.Equal(0, HeadlessGame.Trial.DifficultyIllusivenessLayer);

        // The extra health keeps the spitter alive under the player's fire until it has landed a
        // hit.
        arena.Spawn(20103, 5, 0, spitter => spitter.ActorData.ExtraHPScale = 100f);
        arena.RunUntil(() => arena.Body.HP < 100, seconds: 15);
        Assert.Equal((50, false), (HeadlessGame.Trial.DifficultyIllusivenessLayer, arena.Player.IsDead));

        arena.RunUntil(() => !arena.Body.IsGhostState);
        // A touch of the death ring is the second hostile hit. It is reported directly, once the
        // ghost state is over, and takes 50 to the deadly 100.
        EventHub.I.NotifyActorTouchNoneActor(arena.PlayerObj, DeathRingObj.touchActorTagName);
        Assert.Equal((100, true), (HeadlessGame.Trial.DifficultyIllusivenessLayer, arena.Player.IsDead));
    }

    [Fact]
    public void RageGrowsEveryThreeSecondsOfAMonstersLifeAndStopsWithTheLevel()
    {
        using var arena = new HardshipArena(nameof(DifficultyRage), "v1=50 v2=25 v3=100");
        ActorData monster = arena.Spawn(Arena.Dummy, 5, 0).ActorData;

        // Two growths fit into 6.5 seconds, giving 2 × 50, 2 × 25 and 2 × 100 percent. The 4
        // seconds after the stop would have held a third.
        arena.Run(6.5f);
        arena.Get<LevelManager>().StopLevel();
        arena.Run(4f);

        Assert.Equal((1f, 0.5f, 2f), (monster.DamageAddScale, monster.MoveSpeedAddScale, monster.AtkSpeedAddScale));
    }

    [Fact]
    public void SlownessFollowsADirectHitForFourSecondsAndDoesNotStack()
    {
        using var arena = new HardshipArena(nameof(DifficultySlowness), "v1=-25");
        // Damage over time doesn't slow.
        Hit(null, arena.Player, 1, overTime: true);
        Assert.Equal(0f, arena.Body.MoveSpeedAddScale);

        Hit(null, arena.Player, 1);
        arena.RunUntil(() => !arena.Body.IsGhostState);
        // The cost of 1 proves that the second hit landed, so -0.25 instead of -0.5 below means
        // that it didn't stack.
        Assert.Equal(1, Hit(null, arena.Player, 1));
        // Looks just before and just after four seconds from the second hit.
        arena.Run(3.8f);
        Assert.Equal(-0.25f, arena.Body.MoveSpeedAddScale);
        arena.Run(0.4f);
        Assert.Equal(0f, arena.Body.MoveSpeedAddScale);
    }

    [Fact]
    public void AnAreasChosenHardshipsGoIntoItsTrialsAndActThere()
    {
        using var game = new HeadlessGame(new GameSetup()
            .Row("DifficultyAffix.csv", 1, "func_name=DifficultyAddMaxHP v1=50 add_scale=100 max_lv=2")
            .Row("DifficultyData.csv", 6, "hp=300"));
        GameData save = game.EnterBase();
        // The affix has two levels, so the third raise is refused. They are bought before
        // embarking, as the trial takes them from the area.
        bool[] raised = [.. Enumerable.Range(0, 3).Select(_ => game.Get<GameDataManager>().AddAreaDifficulty(save.GetAreaData(1), 1))];
        game.Embark(106);
        Boss boss = ((BossLevel)game.BeginLevel()).Boss;

        Assert.Equal([true, true, false], raised);
        // The percentages add up: 300 from the difficulty row and 2 × 50 from the affix make 400,
        // where multiplying would give six times the health.
        Assert.Equal(4 * boss.ActorData.BasicHP, boss.ActorData.HP);
    }
}
