namespace Orvix;

/// <summary>Writes one flag at every switch; the rolled value plays no part.</summary>
public abstract class AffixSwitch : AffixAssign
{
    public override int GetBasicEffectValue => 0;
}
