namespace Orvix;

/// <summary>Holds while the organ has exactly one child.</summary>
public sealed class ConditionSingleChild : ConditionChildChange
{
    protected override void CheckNode(SkillNode node) => SetCondition(CountsByType(node) is [1]);
}
