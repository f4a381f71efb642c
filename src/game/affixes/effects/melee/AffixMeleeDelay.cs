namespace Orvix;

/// <summary>Delays the organ's strikes by the value in milliseconds.</summary>
public sealed class AffixMeleeDelay : AffixAdder
{
    protected override void Add(float value) => Own<MeleeComponent>()?.DelayTriger += value / 1000;
}
