namespace Orvix;

/// <summary>Changes the capacity that the organ costs.</summary>
public sealed class AffixNodeCapicity : AffixIntAdder
{
    protected override void Add(int count) => Own<CapacityComponent>()?.AffixAd(count);
}
