namespace Orvix;

/// <summary>Slows by its row's amount and deals the layer's value at every interval.</summary>
public sealed class ReduceMoveSpeedAndDot : MoveSpeedDebuff
{
    public override void IntervalEffect(BuffLayer layer) =>
        EventHub.I.NotifyResolveDynamicDamage(ReleaseSkill, null, Owner, (int)ScaledValue(layer));

    protected override float AmountOf(in BuffLayer layer) =>
        CsvActorBuff.move_scale / 100f * GetTargetEffectScale(Owner, layer.ReleaseSkill);
}
