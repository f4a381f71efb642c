namespace Orvix;

/// <summary>The organ's summons can be hit by their own side, this many times.</summary>
public sealed class AffixSummonCanHitTimes : AffixIntAdder
{
    protected override void Add(int count) => Own<SummonComponent>()?.CanHitTimes += count;
}
