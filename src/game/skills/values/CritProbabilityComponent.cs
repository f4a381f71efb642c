namespace Orvix;

/// <summary>The chance, in percent, that a skill's hit is critical.</summary>
public class CritProbabilityComponent : PropertyComponent
{
    public const string critprobabilityPropName = "critprobability";

    public int Orl_P;
    public int P;
    public SRandom SR;
    public int affixAdd;

    /// <summary>A failed roll is rolled once more.</summary>
    public bool LuckProbality;

    public SkillNode SkillNode;

    // The handlers it subscribes with, so that it leaves with the same ones and makes no more.
    private Action m_Refresh;
    private Action<SkillNode> m_AffixChanged;

    /// <summary>The organ always crits while it carries no affix.</summary>
    public bool nonAffixAlwaysCritical;

    /// <summary>The best of the organ's own chance and those that it may borrow.</summary>
    public int FinalCriticalPercent => Math.Max(P, Math.Max(SharedCriProbabilityCom?.P ?? 0, SharedProbabilityCom?.SumP ?? 0));

    public CritProbabilityComponent SharedCriProbabilityCom =>
        SkillNode?.ParentNode?.ParentNode?.sharedHighestCritPercentNode?.GetComponent<CritProbabilityComponent>();

    public ProbabilityComponent SharedProbabilityCom =>
        SkillNode?.ParentNode?.GetComponent<ProbabilityComponent>() is { ShareCritP: true } shared ? shared : null;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        if (SkillNode != null)
        {
            EventHub.I.OnRefreshCritDamageComponent += m_Refresh ??= UpdateValue;
            EventHub.I.OnAfterSkillAffixChange += m_AffixChanged ??= OnAfterSkillAffixChange;
        }

        UpdateValue();
    }

    public override void DetachSkill()
    {
        EventHub.I.OnRefreshCritDamageComponent -= m_Refresh;
        EventHub.I.OnAfterSkillAffixChange -= m_AffixChanged;
    }

    public void AffixAddValue(int v)
    {
        affixAdd += v;
        UpdateValue();
    }

    public void UpdateValue()
    {
        P = Orl_P + affixAdd;
        if (SkillNode?.Owner?.ActorData is { CritProbabilityDouble: true })
            P *= 2;
        P = Math.Clamp(P, 0, 100);
        if (nonAffixAlwaysCritical && SkillNode.HasNoAffix())
            P = 100;
        Skill.SetShowPropertie(critprobabilityPropName, FinalCriticalPercent);
    }

    public bool CheckEffect(int addValue, Actor target)
    {
        int chance = addValue + FinalCriticalPercent;
        if (chance <= 0)
            return false;

        SR ??= new SRandom(1);
        bool result = chance >= SR.Next(0, 100) || (LuckProbality && chance >= SR.Next(0, 100));
        EventHub.I.NotifyOnNodeCriteCheck(SkillNode, target, ref result);
        return result && !Skill.NoCirt;
    }

    private void OnAfterSkillAffixChange(SkillNode node)
    {
        if (node == SkillNode || node == SkillNode.ParentNode)
            UpdateValue();
    }
}
