namespace Orvix;

/// <summary>Heals a share of the bearer's health when an enemy dies in the organ's aura.</summary>
public sealed class AffixEnemyDieAddHP : AffixAdder
{
    protected override void Add(float value) => SkillNode.AffixEnemyDieAddHP += value;
}
