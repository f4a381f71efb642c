namespace Orvix;

/// <summary>Gives a manual trigger more uses.</summary>
public sealed class AffixAddMaxLayer : AffixIntAdder
{
    protected override void Add(int count) => Own<ManualTriggerComponent>()?.AffixAddMaxCount(count);
}
