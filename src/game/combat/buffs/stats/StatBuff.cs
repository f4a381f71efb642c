namespace Orvix;

/// <summary>A buff whose layers each add an amount to one number of the owner and take exactly that back.</summary>
public abstract class StatBuff : ActorBuff
{
    protected ActorData Numbers => Owner.ActorData;

    protected virtual float AmountOf(in BuffLayer layer) => ScaledValue(layer);

    protected abstract void Add(float amount);

    protected virtual void TakeBack(float amount) => Add(-amount);

    /// <summary>The scaled value when an organ's buff component released the layer, else nothing.</summary>
    protected float ComponentAmountOf(in BuffLayer layer) =>
        layer.ReleaseSkill.GetComponent<BuffComponent>() == null ? 0 : ScaledValue(layer);

    protected sealed override BuffLayer AddLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.AddLayerEffect(layer, formTransform);
        layer.ChangeValue = AmountOf(layer);
        Add(layer.ChangeValue);
        return layer;
    }

    protected sealed override BuffLayer ReduceLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.ReduceLayerEffect(layer, formTransform);
        TakeBack(layer.ChangeValue);
        return layer;
    }
}
