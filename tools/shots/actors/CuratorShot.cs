/*
 * Plays through to the boss's fight with a prepared build and takes three pictures in the order
 * that the fight allows: exhibits standing, two of them killed, then the boss dying. Each step
 * works on the state that the one before it left.
 */
namespace Orvix.Tools;

/// <summary>The last boss with its exhibits on display, then with two of them fallen and their cards on its drawers, and dying.</summary>
internal sealed class CuratorShot : Shot
{
    private const string Build = """
        brains:
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }] }
        """;

    /// <summary>
    /// The player, actor 10001, gets enough health to outlast the wait for the exhibits, which may
    /// take up to 120 seconds.
    /// </summary>
    public override HeadlessGame Start(GameSetup setup) =>
        new(setup.Rows("Area.csv", "id,next_area", "2,5").Rows("Actor.csv", "id,max_hp", "10001,100000"));

    public override void Take(HeadlessGame game, Studio studio)
    {
        new Bot(game, new BotOptions()).EnterPreparedSlot(506, BuildFile.Parse(Build));
        game.Embark(506);
        game.BeginLevel();
        var boss = (Boss)HeadlessGame.Battle.ActorAll.Find(actor => actor is Boss)!;
        game.RunUntil(() => Carpet.IsAllInstancesOccupied, seconds: 120, "three exhibits on display");
        game.StandAt(boss.ActorData.Pos + new Vector2(0f, -5f));
        studio.Snap("curator-exhibits", settleSeconds: 1f);

        // Copied to an array first, so that deaths which alter the list of actors cannot upset the
        // enumeration.
        foreach (Actor exhibit in HeadlessGame.Battle.ActorAll.Where(actor => actor.Csv.id is >= 2050501 and <= 2050504).Take(2).ToArray())
            ActorManager.I.ActorDie(exhibit, Player.I, null!, ActorRemoveType.Die, interceptCheck: false);
        game.StandAt(boss.ActorData.Pos + new Vector2(0f, -5f));
        studio.Snap("curator-cards", settleSeconds: 1.5f);

        game.KillMonsters();
        studio.Snap("curator-dying", settleSeconds: 1.3f);
    }
}
