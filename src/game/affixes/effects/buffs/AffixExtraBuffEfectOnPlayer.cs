namespace Orvix;

/// <summary>Scales the organ's buffs on the player.</summary>
public sealed class AffixExtraBuffEfectOnPlayer : AffixAdder
{
    protected override void Add(float value) => SkillNode.BuffExtraOnPlayer += value;
}
