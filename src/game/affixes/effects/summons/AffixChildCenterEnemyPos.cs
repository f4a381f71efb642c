namespace Orvix;

/// <summary>The organ's summons appear where the enemies are thickest.</summary>
public sealed class AffixChildCenterEnemyPos : AffixSwitch
{
    protected override void Set(bool on) => Own<SummonComponent>()?.atEnemyCenterPos = on;
}
