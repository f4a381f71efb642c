namespace Orvix;

/// <summary>A condition on the organ's children, tested again whenever they or their slots change.</summary>
public abstract class ConditionChildChange : AffixCondition
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        Watch();
        CheckNode(SkillNode);
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterChildRemoved -= OnChildChanged;
        SkillNode.onAfterChildAdded -= OnChildChanged;
        SkillNode.onMaxChildChanged -= OnSlotsChanged;
        base.OnDetch(skillAffix);
    }

    /// <summary>For each type among the organ's children, how many are of it.</summary>
    protected static List<int> CountsByType(SkillNode node) =>
        [.. OrgansUnder(node).CountBy(child => child.NodeType).Select(pair => pair.Value)];

    protected abstract void CheckNode(SkillNode node);

    protected void Watch()
    {
        SkillNode.onAfterChildRemoved += OnChildChanged;
        SkillNode.onAfterChildAdded += OnChildChanged;
        SkillNode.onMaxChildChanged += OnSlotsChanged;
    }

    private void OnChildChanged(SkillNode child) => OnSlotsChanged();

    private void OnSlotsChanged()
    {
        if (SkillNode != null)
            CheckNode(SkillNode);
    }
}
