namespace Orvix;

/// <summary>Adds its value at every report of true, a repeated one too, and takes it back once as it goes off.</summary>
public abstract class AffixStackingAdder : AffixEffectAtOnce
{
    public sealed override void SetEffect(bool effect, Actor target)
    {
        float before = EffectValue;
        base.SetEffect(effect, target);
        Add(effect ? EffectValue : -before);
    }

    protected abstract void Add(float value);

    protected sealed override void OnValueChanged(float valueBefore)
    {
        Add(-valueBefore);
        Add(EffectValue);
    }
}
