namespace Orvix;

/// <summary>Adds the whole part of its value to one count.</summary>
public abstract class AffixIntAdder : AffixEffectAtOnce
{
    public sealed override float EffectChangeWithValue(float value, Actor target)
    {
        Add((int)value);
        return (int)value;
    }

    protected abstract void Add(int count);
}
