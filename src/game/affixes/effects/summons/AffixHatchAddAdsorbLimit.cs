namespace Orvix;

/// <summary>Raises the limit that the organ's seeds carry for enemies.</summary>
public sealed class AffixHatchAddAdsorbLimit : AffixIntAdder
{
    protected override void Add(int count) => Own<SummonComponent>()?.AffixEnemyHatchAddAdsorbLimit += count;
}
