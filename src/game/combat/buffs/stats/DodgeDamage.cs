namespace Orvix;

/// <summary>Adds to the owner's dodge rating.</summary>
public sealed class DodgeDamage : StatBuff
{
    protected override float AmountOf(in BuffLayer layer) => (int)ScaledValue(layer);

    protected override void Add(float amount) => Owner.AddDodge((int)amount);
}
