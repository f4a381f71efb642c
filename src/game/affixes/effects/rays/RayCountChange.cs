namespace Orvix;

/// <summary>The organ casts more rays.</summary>
public sealed class RayCountChange : AffixIntAdder
{
    protected override void Add(int count) => Own<RayComponent>()?.AffixAddRayCount(count);
}
