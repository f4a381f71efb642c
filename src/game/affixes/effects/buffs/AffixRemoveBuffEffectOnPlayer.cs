namespace Orvix;

/// <summary>The organ's buffs pass the player by.</summary>
public sealed class AffixRemoveBuffEffectOnPlayer : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.RemoveBuffEffectOnPlayer = on;
}
