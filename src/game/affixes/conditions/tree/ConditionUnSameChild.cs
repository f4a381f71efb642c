namespace Orvix;

/// <summary>Holds while the children are of more than one type.</summary>
public sealed class ConditionUnSameChild : ConditionChildChange
{
    protected override void CheckNode(SkillNode node) => SetCondition(CountsByType(node).Count > 1);
}
