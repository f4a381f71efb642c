namespace Orvix.Tools;

/// <summary>The boss of the Spore Garden in its first look, its roots heaving up under a player who stands too near.</summary>
internal sealed class MouldShot : Shot
{
    private const int Roots = 800205;

    public override HeadlessGame Start(GameSetup setup) => new(setup.Rows("Actor.csv", "id,max_hp", "10001,300"));

    public override void Take(HeadlessGame game, Studio studio)
    {
        FightShot.EmbarkArmed(game, 206);
        if (HeadlessGame.CurrentMap is StartRoomScene)
            game.TakeElevator(0);

        var boss = (Boss)HeadlessGame.Battle.ActorAll.Find(actor => actor is Boss)!;
        game.BeginLevel();
        game.RunUntil(() =>
        {
            game.StandAt(boss.ActorData.Pos + new Vector2(4f, -1f));
            return boss.ReadyFireSkill?.ID == Roots && boss.ActorAtkAni;
        }, seconds: 60, "the roots");
        studio.Snap("mould-roots", settleSeconds: 0.35f);
    }
}
