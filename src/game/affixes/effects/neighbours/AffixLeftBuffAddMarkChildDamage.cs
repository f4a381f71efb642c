/*
 * Lends a basic damage scale to the organ's children and keeps the loans in m_Scales, so that they
 * can be returned without working out the amount again. Placement under a buff parent lends to the
 * children already there, and a child added later gets its own loan. A loan ends when the child
 * leaves, the organ is about to be removed or the affix is detached.
 */
namespace Orvix;

/// <summary>Scales the basic damage of the organ's children, in percent, while its parent is a buff organ.</summary>
public sealed class AffixLeftBuffAddMarkChildDamage : AffixEffectAtOnce
{
    private readonly Loans<DamageComponent> m_Scales = new((damage, scale) => damage.AffixAddBasicDamageScale(scale));

    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded += OnAfterAdded;
        SkillNode.onBeforeRemove += m_Scales.TakeBackAll;
        SkillNode.onAfterChildAdded += OnChildAdded;
        SkillNode.onBeforeChildRemove += OnChildLeaving;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded -= OnAfterAdded;
        SkillNode.onBeforeRemove -= m_Scales.TakeBackAll;
        SkillNode.onAfterChildAdded -= OnChildAdded;
        SkillNode.onBeforeChildRemove -= OnChildLeaving;
        m_Scales.TakeBackAll();
        base.OnDetch(skillAffix);
    }

    private void OnAfterAdded()
    {
        foreach (SkillNode child in OrgansUnder(SkillNode))
            OnChildAdded(child);
    }

    private void OnChildAdded(SkillNode child)
    {
        // Without a parent the test is false, so children joined before placement wait for
        // OnAfterAdded. A value of 50 lends 0.5.
        if (SkillNode.parentNode?.NodeType == EnumNodeType.Buff)
            m_Scales.Give(child.GetComponent<DamageComponent>(), EffectValue / 100);
    }

    private void OnChildLeaving(SkillNode child) => m_Scales.TakeBack(child.GetComponent<DamageComponent>());
}
