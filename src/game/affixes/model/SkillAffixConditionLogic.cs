namespace Orvix;

/// <summary>How the conditions of an affix combine when it has several.</summary>
public enum SkillAffixConditionLogic
{
    None,
    And,
    Or,
}
