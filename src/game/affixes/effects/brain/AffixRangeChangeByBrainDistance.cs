namespace Orvix;

/// <summary>Scales the organ's range once for each ancestor that it has when it is placed.</summary>
public sealed class AffixRangeChangeByBrainDistance : AffixEffectAtOnce
{
    private readonly Loans<RangeComponent> m_Scale = new((range, scale) => range.AffixAddValue(scale));

    /// <summary>The ancestors that the organ had when last placed, 0 while out of a tree.</summary>
    private int brainDistance;

    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded += OnAfterAdded;
        SkillNode.onAfterRemoved += OnAfterRemoved;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded -= OnAfterAdded;
        SkillNode.onAfterRemoved -= OnAfterRemoved;
        m_Scale.TakeBackAll();
        base.OnDetch(skillAffix);
    }

    private void OnAfterAdded()
    {
        brainDistance = 0;
        for (SkillNode ancestor = SkillNode.parentNode; ancestor != null; ancestor = ancestor.parentNode)
            brainDistance++;

        m_Scale.Give(Own<RangeComponent>(), EffectValue * brainDistance);
    }

    private void OnAfterRemoved(SkillNode parent)
    {
        m_Scale.TakeBackAll();
        brainDistance = 0;
    }
}
