/*
 * Catches one boss from sleep to death, driving a real fight. It is pictured before the level
 * begins, once per entry of s_Skills during an attack, and after KillMonsters. StandOff places the
 * player again before each attack.
 */
namespace Orvix.Tools;

/// <summary>The boss of the Culture Hall: asleep, at each of its skills, and dying.</summary>
internal sealed class GluttonShot : Shot
{
    private static readonly (string Name, float Seconds)[] s_Skills = [("spit", 1.5f), ("leap", 0.5f), ("call", 1.8f), ("belch", 1.5f)];

    public override HeadlessGame Start(GameSetup setup) => FightShot.StartSturdy(setup);

    public override void Take(HeadlessGame game, Studio studio)
    {
        Boss boss = FightShot.EmbarkOnBoss(game, 106);
        StandOff(game, boss);
        studio.Snap("glutton-asleep", settleSeconds: 1f);

        game.BeginLevel();
        foreach ((string name, float seconds) in s_Skills)
        {
            // Without this wait the next one could be met by the attack just pictured. Names go by
            // order alone, so s_Skills must follow the order of the boss's attacks.
            game.RunUntil(() => !boss.ActorAtkAni);
            StandOff(game, boss);
            game.RunUntil(() => boss.ActorAtkAni);
            studio.Snap("glutton-" + name, seconds);
        }

        game.KillMonsters();
        studio.Snap("glutton-dying", settleSeconds: 2.15f);
    }

    private static void StandOff(HeadlessGame game, Boss boss)
    {
        Vector2 place = boss.ActorData.Pos;
        // Steps toward the middle: with the centre at x 0, a boss at 4 gets the player at -5.
        game.StandAt(place + new Vector2(place.X > HeadlessGame.Battle.MapCanMove.Center.X ? -9f : 9f, -1f));
    }
}
