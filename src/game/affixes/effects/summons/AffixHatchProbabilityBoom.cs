namespace Orvix;

/// <summary>By chance, marks each new seed for an extra burst.</summary>
public sealed class AffixHatchProbabilityBoom : AffixEffectAtOnce
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnAfterAddHatchSeed += OnAfterAddHatchSeed;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnAfterAddHatchSeed -= OnAfterAddHatchSeed;

    private void OnAfterAddHatchSeed(HatchSeed seed)
    {
        if (CurEffect && Chance(Percent))
            seed.ExtraBoom = true;
    }
}
