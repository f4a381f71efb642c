namespace Orvix;

/// <summary>By chance, the organ has hurt an actor that lives on; the effects act on that actor.</summary>
public sealed class ConditionCritCheck : EventCondition
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnAfterExecuteDamage += OnAfterExecuteDamage;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnAfterExecuteDamage -= OnAfterExecuteDamage;

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        if (skill == SkillNode && !data.target.IsDead && RollValue())
            SetCondition(true, data.target);
    }
}
