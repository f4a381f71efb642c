namespace Orvix;

/// <summary>Raises the organ's own limit of seeds on one host.</summary>
public sealed class AffixAddHatchAbsorbLimit : AffixIntAdder
{
    protected override void Add(int count) => SkillNode.AffixHatchAddAdsorbLimit += count;
}
