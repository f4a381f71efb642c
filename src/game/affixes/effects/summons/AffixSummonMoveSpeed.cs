namespace Orvix;

/// <summary>Speeds the organ's summons up, in percent.</summary>
public sealed class AffixSummonMoveSpeed : AffixAdder
{
    protected override void Add(float value) => Own<SummonComponent>()?.AffixAddMoveSpeedScale += value / 100;
}
