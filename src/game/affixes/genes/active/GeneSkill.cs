namespace Orvix;

/// <summary>The releasing skill of whatever an active skill puts into the world.</summary>
public sealed class GeneSkill(ActiveSkillGeneFuncSkill createdBy) : Skill
{
    public ActiveSkillGeneFuncSkill CreatedGeneSkill => createdBy;
}
