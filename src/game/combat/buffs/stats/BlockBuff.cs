namespace Orvix;

/// <summary>Blocks a flat amount of every hit on the owner.</summary>
public sealed class BlockBuff : StatBuff
{
    protected override float AmountOf(in BuffLayer layer) => ScaledValue(layer) * 100;

    protected override void Add(float amount) => Numbers.BlockDamage += (int)amount;
}
