namespace Orvix;

/// <summary>Lets the organ's buff stack higher.</summary>
public sealed class AffixAddBuffMaxLayer : AffixIntAdder
{
    protected override void Add(int count) => Own<BuffComponent>()?.AffixAddMaxLayer(count);
}
