namespace Orvix;

/// <summary>A gene function that changes one kind of active skill just before its first use.</summary>
public abstract class ActiveSkillModifier<T>(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType) where T : ActiveSkillGeneFuncSkill
{
    private readonly List<T> affectedSkills = [];

    /// <summary>What the skill files this modifier's change under.</summary>
    protected int Key => (int)FuncType;

    protected abstract void Modify(T skill, int value);

    protected abstract void Restore(T skill);

    protected sealed override void Apply(Gene gene, Player player) => Hub.BeforeUseActiveSkill += BeforeUseActiveSkill;

    protected sealed override void Remove(Gene gene, Player player)
    {
        affectedSkills.ForEach(Restore);
        affectedSkills.Clear();
        Hub.BeforeUseActiveSkill -= BeforeUseActiveSkill;
    }

    private void BeforeUseActiveSkill(ActiveSkillGeneFuncSkill used)
    {
        if (used is not T skill || affectedSkills.Contains(skill))
            return;

        Modify(skill, LatestValue);
        affectedSkills.Add(skill);
    }
}
