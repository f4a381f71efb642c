namespace Orvix;

/// <summary>Each new layer deals its value once for every layer that is already there.</summary>
public sealed class TraumaBuff : ActorBuff
{
    protected override void BeforeAddLayer(BuffLayer layer)
    {
        int stacked = EffectingGroup?.Layers.Count ?? 0;
        EventHub.I.NotifyResolveDynamicDamage(ReleaseSkill, Releaser, Owner, (int)(ScaledValue(layer) * stacked));
    }
}
