namespace Orvix;

/// <summary>Lengthens the ghost state, in percent, for each free point of brain capacity.</summary>
public sealed class GhostStateIncreaseDurationByCapacityGeneFuncSkill()
    : NumberGeneFuncSkill(GeneFuncType.ActiveSkillWidget_GhostState_IncreaseDurationByCapacity)
{
    protected override void Add(Player player, int value)
    {
        int freeCapacity = player.Brains.Sum(brain => brain.MaxCapacity - brain.CurCapacity);
        player.ActorData.ghostStateDurationIncreased += freeCapacity * value / 100f;
    }
}
