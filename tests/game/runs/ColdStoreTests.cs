using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

/// <summary>The Cold Store as it ships: the chill of its wisps, and its boss trial fought by a build far stronger than it asks for.</summary>
public class ColdStoreTests
{
    private const int BossTrial = 306;
    private const int Prince = 40004;
    private const int Firework = 2030501;
    private const int Ember = 2030502;
    private const int Cake = 2030503;
    private const int Popper = 2030504;
    private const int Candle = 2030505;

    // One of the trees that first won the boss room (a bladder over a brood, whose heart fires pulses and strikes), the
    // toughest genes to be had by then, and paragon levels that keep a player standing who never steps aside.
    private const string StrongBuild = """
        brains:
          - bought: 4
            slots: [{ organ: 5006, affixes: [1152, 1312, 1221], slots: [{ organ: 24005, affixes: [1713, 2133, 2111], slots: [{ organ: 4005, affixes: [1123, 1163, 1181], slots: [{ organ: 19002, affixes: [1713, 1581, 1551] }, { organ: 19002, affixes: [1564, 1412, 1594], slots: [{ organ: 2006, affixes: [1113, 1151, 1221], slots: [{ organ: 17005, affixes: [1524, 1592, 1602] }] }] }, { organ: 17010, affixes: [1414] }] }] }] }]
        genes: [30610, 30260, 20260, 20040, 20060, 20050, 10040, 10060]
        paragon: { AddBasicMaxHP: 100, AddDefence: 50, AddRegenerationPercentHP: 20 }
        """;

    [Fact]
    public void A_frost_wisps_chill_slows_a_player_within_its_reach_and_wears_off()
    {
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        ActorData player = arena.Player.ActorData;
        float before = player.MoveSpeedAddScale;
        Actor wisp = arena.Spawn(20303, 3, 0);

        arena.RunUntil(() => player.MoveSpeedAddScale < before, seconds: 10, "the chill");
        Assert.Equal(before - 0.25f, player.MoveSpeedAddScale, 0.001f);

        arena.Kill(wisp);
        arena.RunUntil(() => player.MoveSpeedAddScale == before, seconds: 3, "the chill to wear off");
    }

    [Fact]
    public void The_thawed_prince_fights_through_both_phases_and_its_cake_and_falls()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 7 });
        GameData save = game.EnterNewSlot();
        save.GetAreaData(3).Unlock();
        save.AddLabPoint(3, CsvManager.Instance.GetCsvTrial(BossTrial).boss_cost);
        game.EnterBase();
        BuildFile.Parse(StrongBuild).Install();
        game.Embark(BossTrial);
        game.BeginLevel();
        var boss = (Boss)CurrentMap.ActorAll.Single(actor => actor.Csv.id == Prince);

        HashSet<int> released = [], summoned = [], shotBy = [];
        bool cakeGone = false;
        EventHub.I.OnPlayActorSkillAni += (actor, skill) => { if (actor == boss) released.Add(skill.ID); };
        EventHub.I.OnAddActor += actor => summoned.Add(actor.Csv.id);
        EventHub.I.OnRemoveActor += (actor, _) => cakeGone |= actor.Csv.id == Cake;
        EventHub.I.OnBulletHitActor += hit => { if (hit.target.Actor == Player.I) shotBy.Add(hit.skill.ID); };

        // The player keeps four units from the boss, inside the room, and lets the build work; nothing is hurt by hand.
        game.RunUntil(() =>
        {
            if (!boss.IsDead)
                MapScene.CurPlayerObj.SetPos(Vector2.Clamp(boss.ActorData.Pos + new Vector2(0, boss.ActorData.Pos.Y < 14 ? 4 : -4), new(5, 5), new(39, 23)));
            return boss.IsDead;
        }, seconds: 1500, "the prince to fall");

        Assert.Equal(BossState.StateTwo, boss.CurStgate);
        // Every active skill of both phases was released; the fireworks, the embers, the poppers,
        // the candles on their stands and the cake came, and the cake went.
        Assert.Subset(released, new HashSet<int>([800301, 800302, 800303, 800304, 800305, 800308, 800309]));
        Assert.Subset(summoned, new HashSet<int>([Firework, Ember, Cake, Popper, Candle]));
        Assert.True(cakeGone);
        // The rings, the fans, the fireworks, the poppers, the candles and both passives of the second phase reached the player.
        Assert.Subset(shotBy, new HashSet<int>([800301, 800302, 3800312, 3800343, 3800352, 3800332, 800307]));
        Assert.False(Player.I.IsDead);
        game.RunUntil(() => Battle.Level.End, seconds: 10, "the level's end");
    }
}
