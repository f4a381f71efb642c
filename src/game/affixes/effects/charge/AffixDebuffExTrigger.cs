namespace Orvix;

/// <summary>A chance, in percent for each kind of debuff received, that the organ fires once more.</summary>
public sealed class AffixDebuffExTrigger : AffixAssign
{
    protected override void Set(bool on) =>
        Own<ChargeComponent>()?.AffixDebuffExTriggerProbability = on ? GetBasicEffectValue : 0;
}
