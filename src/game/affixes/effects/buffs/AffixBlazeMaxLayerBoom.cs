/*
 * Listens for added buff layers while the organ is in effect and makes a full blaze burst,
 * whichever organ released it.
 */
namespace Orvix;

/// <summary>Bursts any blaze as soon as it reaches its full stack.</summary>
public sealed class AffixBlazeMaxLayerBoom : AffixSwitch
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnAddActorBuffLayers += OnAddActorBuffLayers;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnAddActorBuffLayers -= OnAddActorBuffLayers;

    protected override void Set(bool on) => SkillNode.AffixBlazeMaxLayerBoom = on;

    private void OnAddActorBuffLayers(ActorBuff buff, List<BuffLayer> layers)
    {
        // With MaxLayer 5, the fifth layer sets it off; a blaze without an effecting group is
        // passed over.
        if (buff is BlazeBuff { EffectingGroup: { } group } blaze && group.Layers.Count >= group.MaxLayer)
            blaze.Boom(group.Layers.Count);
    }
}
