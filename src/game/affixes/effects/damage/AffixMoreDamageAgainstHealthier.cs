namespace Orvix;

/// <summary>Doubles the organ's damage against targets above a share of their health.</summary>
public sealed class AffixMoreDamageAgainstHealthier : AffixAssign
{
    protected override void Set(bool on) => SkillNode.AffixDoubleDamageAgainstEnemyHP = on ? EffectValue : float.MaxValue;
}
