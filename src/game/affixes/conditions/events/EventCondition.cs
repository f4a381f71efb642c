namespace Orvix;

/// <summary>A condition that reports true at each of its events and never turns false.</summary>
public abstract class EventCondition : AffixCondition
{
    public sealed override bool AlwaysShowEffect => true;

    public sealed override bool MultEffect => true;

    protected bool RollValue() => Chance((int)((1 + EffectingExtraAddScale) * GetBasicEffectValue));
}
