namespace Orvix;

/// <summary>Adds its value to one number; going off adds the negated value.</summary>
public abstract class AffixAdder : AffixEffectAtOnce
{
    public sealed override float EffectChangeWithValue(float value, Actor target)
    {
        Add(value);
        return value;
    }

    protected abstract void Add(float value);
}
