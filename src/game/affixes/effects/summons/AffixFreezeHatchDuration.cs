namespace Orvix;

/// <summary>Stops the clock of the organ's seeds until they stick to the player.</summary>
public sealed class AffixFreezeHatchDuration : AffixSwitch
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnAfterAddHatchSeed += OnAfterAddHatchSeed;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnAfterAddHatchSeed -= OnAfterAddHatchSeed;

    protected override void Set(bool on) => SkillNode.AffixFreezeHatchDuration = on;

    private void OnAfterAddHatchSeed(HatchSeed seed)
    {
        if (CurEffect)
            seed.GetPropertyComponent<DurationComponent>(SkillNode)?.Freeze = true;
    }
}
