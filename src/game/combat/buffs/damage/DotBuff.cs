/*
 * At each interval a layer either resolves its own scaled value as damage or triggers the parent
 * node of its organ, with the organ itself filtered out.
 */
namespace Orvix;

/// <summary>Deals each layer's value at every interval, or fires the organ's siblings in its place.</summary>
public sealed class DotBuff : ActorBuff
{
    private SkillNode m_ReplacedOrgan;
    private Func<SkillNode, bool> m_IsSibling;

    public override void IntervalEffect(BuffLayer layer)
    {
        if (layer.ReleaseSkill is SkillNode { AffixParallelNodeReplaceDot: true, parentNode: not null } organ)
            FireSiblings(organ);
        else
            DamageSystem.I.ResolveDamage(ReleaseSkill, Releaser, Owner, (int)ScaledValue(layer), true, false);
    }

    private void FireSiblings(SkillNode organ)
    {
        m_ReplacedOrgan = organ;
        // Built once and kept; it reads the field, not the parameter, so the field must be set
        // before each use.
        m_IsSibling ??= node => node != m_ReplacedOrgan;
        organ.parentNode.GetComponent<TriggerComponent>()?.EffectWithFilter(Releaser, ActorExtension.GetActorObj(Owner), m_IsSibling);
    }
}
