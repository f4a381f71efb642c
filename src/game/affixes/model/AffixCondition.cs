namespace Orvix;

/// <summary>The part of an affix that watches the organ, the tree or the battle and decides when the effects work.</summary>
public abstract class AffixCondition : AffixElement
{
    public bool CheckCondition;

    /// <summary>The description never calls the affix inactive on this condition's account.</summary>
    public virtual bool AlwaysShowEffect => false;

    /// <summary>Every report runs the effects again, a repeated one too.</summary>
    public virtual bool MultEffect => false;

    public void SetCondition(bool v) => SetCondition(v, Bearer);

    public void SetCondition(bool v, Actor target)
    {
        if (v == CheckCondition && !MultEffect)
            return;

        CheckCondition = v;
        Owner?.CheckEffect(target);
    }

    public override float EffectChangeWithValue(float value, Actor target)
    {
        Log.Error(FormattableString.Invariant($"unexcept change {value} {csv.func_name}"));
        return 0;
    }
}
