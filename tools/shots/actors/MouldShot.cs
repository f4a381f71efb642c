namespace Orvix.Tools;

/// <summary>The boss of the Spore Garden in its first look, its roots heaving up under a player who stands too near.</summary>
internal sealed class MouldShot : Shot
{
    private const int Roots = 800205;

    public override HeadlessGame Start(GameSetup setup) => FightShot.StartSturdy(setup);

    public override void Take(HeadlessGame game, Studio studio)
    {
        Boss boss = FightShot.EmbarkOnBoss(game, 206);
        game.BeginLevel();
        game.RunUntil(() =>
        {
            game.StandAt(boss.ActorData.Pos + new Vector2(4f, -1f));
            return boss.ReadyFireSkill?.ID == Roots && boss.ActorAtkAni;
        }, seconds: 60, "the roots");
        studio.Snap("mould-roots", settleSeconds: 0.35f);
    }
}
