namespace Orvix;

/// <summary>Base of the triggers that turn the buff organs below them into areas instead of relaying to them.</summary>
public abstract class AreaComponent : PropertyComponent
{
    public SkillNode Node;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        Node = skill as SkillNode;
    }
}
