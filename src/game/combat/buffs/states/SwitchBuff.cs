namespace Orvix;

/// <summary>A buff whose every layer switches a state of the owner on as it is applied and off as it is undone.</summary>
public abstract class SwitchBuff : ActorBuff
{
    protected abstract void Switch(bool on, in BuffLayer layer);

    protected sealed override BuffLayer AddLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.AddLayerEffect(layer, formTransform);
        Switch(true, layer);
        return layer;
    }

    protected sealed override BuffLayer ReduceLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.ReduceLayerEffect(layer, formTransform);
        Switch(false, layer);
        return layer;
    }
}
