namespace Orvix;

/// <summary>Adds its value to one number of the actor that it is switched for.</summary>
public abstract class AffixActorAdder : AffixEffectAtOnce
{
    public sealed override float EffectChangeWithValue(float value, Actor target)
    {
        if (target?.ActorData is { } numbers)
            Add(numbers, value);

        return value;
    }

    protected abstract void Add(ActorData numbers, float value);
}
