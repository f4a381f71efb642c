namespace Orvix;

/// <summary>A failed critical roll of the organ is rolled once more.</summary>
public sealed class AffixLuckCritPribality : AffixSwitch
{
    protected override void Set(bool on) => Own<CritProbabilityComponent>()?.LuckProbality = on;
}
