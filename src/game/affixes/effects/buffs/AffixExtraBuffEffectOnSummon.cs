namespace Orvix;

/// <summary>Scales the organ's buffs on the player's summons.</summary>
public sealed class AffixExtraBuffEffectOnSummon : AffixAdder
{
    protected override void Add(float value) => SkillNode.BufExtraOnSummon += value;
}
