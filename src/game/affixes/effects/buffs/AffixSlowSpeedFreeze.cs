namespace Orvix;

/// <summary>Turns the organ's slow into a count of layers that ends in a freeze; the extra values are its durations.</summary>
public sealed class AffixSlowSpeedFreeze : AffixAssign
{
    protected override void Set(bool on)
    {
        if (Own<BuffComponent>() is not { } buff)
            return;

        buff.AffixSetMaxLayer(on ? (int)EffectValue : 0);
        buff.NoReduceSpeedAndMaxLayerFreeze = on;
    }
}
