namespace Orvix;

/// <summary>The organ's timer fires extra times.</summary>
public sealed class AffixAttackRunCount : AffixIntAdder
{
    protected override void Add(int count) => Own<AttackSpeedComponent>()?.RunCount += count;
}
