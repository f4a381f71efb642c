namespace Orvix;

/// <summary>Scales how many summons the organ makes at a time.</summary>
public sealed class AffixfertilityScale : AffixAdder
{
    protected override void Add(float value) => Own<SummonComponent>()?.AffixAddCountCount(value);
}
