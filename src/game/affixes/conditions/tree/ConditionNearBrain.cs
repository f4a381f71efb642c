/*
 * Tests the organ's parent on attach and again after each add or removal, until detach.
 */
namespace Orvix;

/// <summary>Holds while the organ sits directly under a brain.</summary>
public sealed class ConditionNearBrain : AffixCondition
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded += Check;
        SkillNode.onAfterRemoved += OnAfterRemoved;
        Check();
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterAdded -= Check;
        SkillNode.onAfterRemoved -= OnAfterRemoved;
        base.OnDetch(skillAffix);
    }

    private void OnAfterRemoved(SkillNode parent) => Check();

    /// <summary>
    /// Only the immediate parent counts: a brain two levels up fails, as does a null parent.
    /// </summary>
    private void Check() => SetCondition(SkillNode.parentNode is BrainNode);
}
