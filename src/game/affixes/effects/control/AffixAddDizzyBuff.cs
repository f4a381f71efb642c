namespace Orvix;

/// <summary>Stuns the target, for the value in milliseconds, at each event.</summary>
public sealed class AffixAddDizzyBuff : AffixEffectMult
{
    protected override void Act(float value, Actor target) =>
        BuffManager.I.AddBuff(AffixStunAroundEnemy.DizzyID, SkillNode, Bearer, target, value / 1000, 0);
}
