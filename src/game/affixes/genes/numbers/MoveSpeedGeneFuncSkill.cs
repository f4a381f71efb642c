/*
 * A value of 12 moves the scale by 0.12, and UpDateSpeed follows each change to it.
 */
namespace Orvix;

/// <summary>Adds speed, in percent.</summary>
public sealed class MoveSpeedGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.PrecentMoveSpeed)
{
    protected override void Add(Player player, int value)
    {
        player.ActorData.GeneMoveSpeedAddScale += value / 100f;
        player.UpDateSpeed();
    }
}
