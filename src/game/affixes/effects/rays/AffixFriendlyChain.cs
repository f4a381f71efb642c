namespace Orvix;

/// <summary>The organ's lightning also chains through friends.</summary>
public sealed class AffixFriendlyChain : AffixAssign
{
    protected override void Set(bool on) => Own<RayComponent>()?.affixFriendlyChain = on;
}
