namespace Orvix;

/// <summary>A child of the organ has dealt a critical hit.</summary>
public sealed class ConditionChildCirt : EventCondition
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnDamageCrit += OnDamageCrit;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnDamageCrit -= OnDamageCrit;

    private void OnDamageCrit(Actor actor, Actor atker, Skill s)
    {
        if (IsChildOrgan(s))
            SetCondition(true);
    }
}
