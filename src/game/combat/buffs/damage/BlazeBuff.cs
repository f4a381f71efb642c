/*
 * Bursts once a layer is reduced outside a form transform: the count of layers is handed to Boom,
 * which removes the whole buff, and OnRemove turns that count into ground damage.
 */
namespace Orvix;

/// <summary>Stacks until its oldest layer runs out, then bursts with all of them.</summary>
public sealed class BlazeBuff : ActorBuff
{
    private const float BaseRadius = 3;
    private const float RadiusPerLayer = 0.1f;

    private int consumeLayerNum;

    public void Boom(int layer)
    {
        // OnRemove reads this count, so it must be stored before the removal is requested.
        consumeLayerNum = layer;
        if (!hasRemove)
            BuffManager.I.RemoveBuff(this, false);
    }

    protected override BuffLayer ReduceLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.ReduceLayerEffect(layer, formTransform);
        if (!formTransform && !hasRemove)
            Boom(EffectingGroup.Layers.Count);

        return layer;
    }

    protected override void OnRemove(ActorBuff buff)
    {
        base.OnRemove(buff);
        // Ten layers give a radius of 0.1 * 10 + 3 = 4 and ten times the component's damage.
        float radius = RadiusPerLayer * consumeLayerNum + BaseRadius;
        int damage = (ReleaseSkill.GetComponent<DamageComponent>()?.damage ?? 0) * consumeLayerNum;
        BuffCom?.DiffuseToGround(this, Releaser, Owner.ActorData.Pos, radius, "area_blazeboom", damage);
    }
}
