/*
 * Adds each layer's amount to the owner's extra damage scale and removes it through a separate
 * call, announcing a refresh after either so that damage components can follow.
 */
namespace Orvix;

/// <summary>Multiplies the damage that the owner deals.</summary>
public sealed class MoreDamageBuff : StatBuff
{
    protected override float AmountOf(in BuffLayer layer) => ComponentAmountOf(layer);

    protected override void Add(float amount)
    {
        Numbers.AddExtraDamageScale(amount);
        EventHub.I.NotifyDamageComponentRefresh();
    }

    protected override void TakeBack(float amount)
    {
        Numbers.RemoveExtraDamageScale(amount);
        EventHub.I.NotifyDamageComponentRefresh();
    }
}
