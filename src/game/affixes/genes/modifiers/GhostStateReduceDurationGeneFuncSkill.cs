namespace Orvix;

/// <summary>Shortens the ghost state, in percent.</summary>
public sealed class GhostStateReduceDurationGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.GhostStateReduceDuration)
{
    protected override void Add(Player player, int value) => player.ActorData.ghostStateDurationIncreased -= value / 100f;
}
