namespace Orvix;

/// <summary>The organ keeps more summons at once.</summary>
public sealed class AffixMaxSummonCount : AffixIntAdder
{
    protected override void Add(int count) => Own<SummonComponent>()?.AffixAddMaxCount(count);
}
