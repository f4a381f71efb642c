namespace Orvix;

/// <summary>Heals a share of the bearer's health when a summon dies in the organ's aura.</summary>
public sealed class AffixSummonerDieAddHP : AffixAdder
{
    protected override void Add(float value) => SkillNode.AffixSummonerDieAddHP += value;
}
