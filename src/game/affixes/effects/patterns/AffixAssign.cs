namespace Orvix;

/// <summary>Writes one field at every switch, and again whenever its value changes.</summary>
public abstract class AffixAssign : AffixEffectAtOnce
{
    public sealed override void SetEffect(bool effect, Actor target)
    {
        base.SetEffect(effect, target);
        Set(effect);
    }

    protected abstract void Set(bool on);

    protected sealed override void OnValueChanged(float valueBefore)
    {
        if (GetBasicEffectValue != 0)
            Set(true);
    }
}
