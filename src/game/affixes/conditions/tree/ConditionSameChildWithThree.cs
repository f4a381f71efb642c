namespace Orvix;

/// <summary>Holds while three children are of one type.</summary>
public sealed class ConditionSameChildWithThree : ConditionChildChange
{
    public override int GetBasicEffectValue => 3;

    protected override void CheckNode(SkillNode node) =>
        SetCondition(CountsByType(node).Exists(count => count >= GetBasicEffectValue));
}
