/*
 * Listens to buff events while the gene is applied: a Ghost buff added to the player raises its
 * speed scale, and the buff's removal lowers it again. A value of 20 moves the scale by 0.2.
 */
namespace Orvix;

/// <summary>Speeds the player up while it is a ghost.</summary>
public sealed class GhostStateMoveSpeedUpGeneFuncSkill() : PlayerGeneFuncSkill(GeneFuncType.ActiveSkillWidget_GhostState_MoveSpeedUp)
{
    protected override void Apply(Gene gene, Player player)
    {
        Hub.OnAddNewActorBuff += OnBuffAdded;
        Hub.OnRemoveActorBuff += OnBuffRemoved;
    }

    protected override void Remove(Gene gene, Player player)
    {
        Hub.OnAddNewActorBuff -= OnBuffAdded;
        Hub.OnRemoveActorBuff -= OnBuffRemoved;
    }

    private void OnBuffAdded(ActorBuff buff) => AddSpeedFor(buff, LatestValue);

    private void OnBuffRemoved(ActorBuff buff) => AddSpeedFor(buff, -LatestValue);

    private void AddSpeedFor(ActorBuff buff, int percent)
    {
        // The owner test keeps a ghost buff on another actor from changing the player's speed.
        if (buff.Owner != Bearer || buff.BuffType != BuffType.Ghost)
            return;

        Bearer.ActorData.MoveSpeedAddScale += percent / 100f;
        Bearer.UpDateSpeed();
    }
}
