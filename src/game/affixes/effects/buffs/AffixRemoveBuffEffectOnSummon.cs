namespace Orvix;

/// <summary>The organ's buffs pass the player's summons by.</summary>
public sealed class AffixRemoveBuffEffectOnSummon : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.RemoveBuffEffectOnSummon = on;
}
