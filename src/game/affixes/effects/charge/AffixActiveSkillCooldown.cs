namespace Orvix;

/// <summary>Spending the organ's charge takes a share off the active skill's cooldown.</summary>
public sealed class AffixActiveSkillCooldown : AffixAssign
{
    protected override void Set(bool on) => Own<ChargeComponent>()?.AffixCooldownActiveSkill = EffectValue;
}
