namespace Orvix;

/// <summary>More damage, in percent, in the outer third of a full-circle strike.</summary>
public sealed class AffixMeleeEdgeDamage : AffixAssign
{
    protected override void Set(bool on) => Own<MeleeComponent>()?.affixEdgeDamageScale = on ? EffectValue / 100 : 0;
}
