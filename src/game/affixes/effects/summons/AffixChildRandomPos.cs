namespace Orvix;

/// <summary>The organ's summons appear anywhere on the map.</summary>
public sealed class AffixChildRandomPos : AffixSwitch
{
    protected override void Set(bool on) => Own<SummonComponent>()?.randomAtScene = on;
}
