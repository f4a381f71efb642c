namespace Orvix;

/// <summary>Holds while there are at least two children, all of one type.</summary>
public sealed class ConditionSameChild : ConditionChildChange
{
    public override int GetBasicEffectValue => 0;

    protected override void CheckNode(SkillNode node) => SetCondition(CountsByType(node) is [>= 2]);
}
