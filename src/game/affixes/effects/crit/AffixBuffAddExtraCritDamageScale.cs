namespace Orvix;

/// <summary>Each layer of the organ's buff also scales its carrier's critical damage.</summary>
public sealed class AffixBuffAddExtraCritDamageScale : AffixStackingAdder
{
    protected override void Add(float value) => Own<BuffComponent>()?.AffixCriticalDamageExtraScale += value;
}
