namespace Orvix;

/// <summary>Keeps the owner a ghost for as long as any layer lasts.</summary>
public sealed class GhostBuff : ActorBuff
{
    protected override BuffLayer AddLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.AddLayerEffect(layer, formTransform);
        if (!formTransform && !Owner.ActorData.IsGhostState)
            EventHub.I.NotifyEnterGhostState(Owner, true);

        return layer;
    }

    protected override void OnRemove(ActorBuff buff)
    {
        base.OnRemove(buff);
        EventHub.I.NotifyEnterGhostState(Owner, false);
    }
}
