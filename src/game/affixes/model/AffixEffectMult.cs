/*
 * Runs Act with the scaled value each time SetEffect gets true, whatever CurEffect was; false only
 * records the state. Extra scale goes straight into EffectingExtraAddScale, with no waiting share.
 */
namespace Orvix;

/// <summary>An effect that acts anew at every report of its condition and is never undone.</summary>
public abstract class AffixEffectMult : AffixEffect
{
    public override bool PersistentEffect => false;

    public override float GeneEffectingExtraAddScale => GeneExtraAddScale;

    public override void SetEffect(bool effect, Actor target)
    {
        if (effect)
            Apply(ValueAt(EffectingExtraAddScale), target);

        base.SetEffect(effect, target);
    }

    public sealed override float EffectChangeWithValue(float value, Actor target)
    {
        Act(value, target);
        // The returned value is added to EffectValue, which thus sums the acts so far.
        return value;
    }

    /// <summary>
    /// Nothing is applied here, unlike in the base method: a new scale counts from the next report
    /// on.
    /// </summary>
    public override void AddExtraEffectScale(float scale, bool fromGene)
    {
        EffectingExtraAddScale += scale;
        if (fromGene)
            GeneExtraAddScale += scale;
    }

    public override void RemoveExtraEffectScale(float scale, bool fromGene) => AddExtraEffectScale(-scale, fromGene);

    public override void UpDataValueByPotion(double d)
    {
        if (ValueCanChange)
            Roll(OrlValues, d);
    }

    protected abstract void Act(float value, Actor target);
}
