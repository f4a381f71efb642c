namespace Orvix;

/// <summary>An effect that applies its value as it comes on and takes it back as it goes off.</summary>
public abstract class AffixEffectAtOnce : AffixEffect
{
    /// <summary>The value as a chance out of 100.</summary>
    protected int Percent => (int)(EffectValue * 100);

    public override void SetEffect(bool effect, Actor target)
    {
        if (effect && !CurEffect)
        {
            Apply(ValueAt(UneffectExtraAddScale), target);
            EffectingExtraAddScale += UneffectExtraAddScale;
            UneffectExtraAddScale = 0;
        }
        else if (!effect && CurEffect)
        {
            Apply(-ValueAt(EffectingExtraAddScale), target);
            UneffectExtraAddScale += EffectingExtraAddScale;
            EffectingExtraAddScale = 0;
        }

        base.SetEffect(effect, target);
    }

    /// <summary>By default the value is only kept, in <see cref="AffixElement.EffectValue"/>.</summary>
    public override float EffectChangeWithValue(float value, Actor target) => value;

    /// <summary>Keeps an effect on whole numbers within one of its exact scaled value.</summary>
    public void ChectIntValueError()
    {
        if (GetBasicEffectValue == 0)
            return;

        float expected = CurEffect ? (1 + EffectingExtraAddScale) * GetBasicScale * GetBasicEffectValue : 0;
        float drift = expected - EffectValue;
        if (MathF.Abs(drift) >= 1)
            Apply((int)drift, Bearer);
    }

    protected sealed override void Settle(float valueBefore)
    {
        if (SkillNode == null)
            return;

        ChectIntValueError();
        if (CurEffect)
            OnValueChanged(valueBefore);
    }

    /// <summary>The value has changed while the effect is on.</summary>
    protected virtual void OnValueChanged(float valueBefore)
    {
    }
}
