namespace Orvix;

/// <summary>Keeps the organ from marking.</summary>
public sealed class AffixDisableMarkComponent : AffixAssign
{
    protected override void Set(bool on) => Own<MarkComponent>()?.AffixDisabled = on;
}
