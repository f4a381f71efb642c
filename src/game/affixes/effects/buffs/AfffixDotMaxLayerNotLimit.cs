namespace Orvix;

/// <summary>Lets the organ's buff stack without limit.</summary>
public sealed class AfffixDotMaxLayerNotLimit : AffixSwitch
{
    protected override void Set(bool on) => Own<BuffComponent>()?.AffixSetMaxLayerNoLimit(on);
}
