namespace Orvix;

/// <summary>An organ's change to the owner's speed.</summary>
public sealed class MoveSpeedBuff : MoveSpeedDebuff
{
    protected override float AmountOf(in BuffLayer layer) => ComponentAmountOf(layer);
}
