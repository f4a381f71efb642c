/*
 * Adds each layer normally, then checks whether the group of its skill has reached MaxLayer; if
 * so, it adds a freeze or boss slow and gives up group layers in return.
 */
namespace Orvix;

/// <summary>Counts layers up to the maximum, then trades them for a freeze, or a slow on bosses and elites.</summary>
public sealed class MoveSpeedFreezeDebuff : ActorBuff
{
    protected override BuffLayer AddLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer = base.AddLayerEffect(layer, formTransform);
        if (layer.ReleaseSkill.GetComponent<BuffComponent>() is { NoReduceSpeedAndMaxLayerFreeze: true }
            && SkillBuffDIc.TryGetValue(ReleaseSkill, out BuffLayerGroup group) && group.Layers.Count >= layer.MaxLayer)
        {
            // Kept from before the freeze is added, so the removal uses the key that the group was
            // found by.
            Skill traded = ReleaseSkill;
            Freeze((SkillNode)layer.ReleaseSkill);
            RemoveOneGroupLayer(traded);
        }

        return layer;
    }

    private void Freeze(SkillNode organ)
    {
        // The divisors differ: 150 in values[2] and 1500 in values[1] both pass 1.5.
        int[] values = organ.GetAffixElement<AffixSlowSpeedFreeze>().Values;
        if (ActorEx.IsBossOrElite(Owner))
            BuffManager.I.AddBuff(SkillConst.BossMoveSpeedDebuffID, organ, Releaser, Owner, values[2] / 100f, 0);
        else
            BuffManager.I.AddBuff(SkillConst.FreezeBuffID, organ, Releaser, Owner, values[1] / 1000f, 0);
    }
}
