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

    // Every organ's birth makes a new component; the handlers that it listens with are kept for the next one.
    private static readonly Stack<Ear> s_SpareEars = new();

    private Ear m_Ear;
    private int m_Joins;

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
            m_Ear ??= s_SpareEars.TryPop(out Ear spare) ? spare : new Ear();
            m_Ear.Owner = this;
            m_Joins++;
            EventHub.I.OnRefreshCritDamageComponent += m_Ear.Refresh;
            EventHub.I.OnAfterSkillAffixChange += m_Ear.AffixChanged;
        }

        UpdateValue();
    }

    public override void DetachSkill()
    {
        if (m_Ear == null)
            return;

        EventHub.I.OnRefreshCritDamageComponent -= m_Ear.Refresh;
        EventHub.I.OnAfterSkillAffixChange -= m_Ear.AffixChanged;
        if (--m_Joins > 0)
            return;

        // A telling under way still calls the handlers that were there when it began, for this component alone.
        if (!EventHub.I.CritChangeUnderWay)
        {
            m_Ear.Owner = null;
            s_SpareEars.Push(m_Ear);
        }

        m_Ear = null;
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

    /// <summary>The pair of handlers through which a component hears of refreshes and of changed affixes.</summary>
    private sealed class Ear
    {
        public readonly Action Refresh;
        public readonly Action<SkillNode> AffixChanged;
        public CritProbabilityComponent Owner;

        public Ear()
        {
            Refresh = OnRefresh;
            AffixChanged = OnAffixChanged;
        }

        private void OnRefresh() => Owner.UpdateValue();

        private void OnAffixChanged(SkillNode node) => Owner.OnAfterSkillAffixChange(node);
    }
}
