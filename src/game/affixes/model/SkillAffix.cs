namespace Orvix;

/// <summary>A rolled modifier in a slot of an organ: effects that work while its conditions hold.</summary>
public partial class SkillAffix
{
    /// <summary>How many elements of an affix can have values.</summary>
    public const int ValuesLength = 4;

    protected const int PoolCapacity = 256;

    public static readonly ItemPool<SkillAffix> Pool = new(() => new SkillAffix(), null, affix => affix.OnRelease(), PoolCapacity);

    public readonly List<AffixCondition> ConditionGroup = [];
    public readonly List<AffixEffect> EffectGroup = [];

    /// <summary>Every element in the order of the row, which is how values and descriptions number them.</summary>
    public readonly List<AffixElement> AllElements = [];

    /// <summary>By element index, the row's ranges of the main value and of the two extra values; zero where no element has values.</summary>
    public readonly RangeInt[] CsvValues = new RangeInt[ValuesLength];
    public readonly RangeInt[] CsvValueEx1s = new RangeInt[ValuesLength];
    public readonly RangeInt[] CsvValueEx2s = new RangeInt[ValuesLength];

    public int lv;
    public CsvSkillAffix csv;

    /// <summary>The roll, from 0 to 1, that fixes every value of the affix.</summary>
    public double ValueRange;

    public bool Locked;
    public bool Invisible;
    public bool ValueChangable;
    public SkillAffixConditionLogic ConditionsLogic = SkillAffixConditionLogic.And;
    public SkillNode SkillNode;
    public int Index;
    public bool CurEffect;
    public bool NodeEffect;
    public bool showGeneAnt;
    public bool showGeneSkull;

    private float m_AntBoost;
    private float m_SkullBoost;

    static SkillAffix() => Statics.Join(Pool.Clear);

    /// <summary>An organ's affixes: the special ones, the ordinary ones, then the invisible one.</summary>
    public static List<SkillAffix> AllOf(SkillNode organ)
    {
        List<SkillAffix> affixes = [.. organ.SkillAffixSpecials, .. organ.SkillAffixes, organ.InvisibleAffix];
        affixes.RemoveAll(affix => affix == null);
        return affixes;
    }

    public void OnCreate(CsvSkillAffix row) => csv = row;

    public void AttachNode(SkillNode node, int index)
    {
        SkillNode = node;
        Index = index;
        foreach (AffixElement element in AllElements)
            element.SetOwner(this);

        foreach (AffixElement element in AllElements)
            element.OnAttach(this);

        foreach (AffixElement element in AllElements)
            element.AfterAllElementAttach();

        CheckEffect(node.Owner);
    }

    public void DetachNode(SkillNode node)
    {
        foreach (AffixEffect effect in EffectGroup)
            effect.SetEffect(false, node.Owner);

        // Cleared first, so that a condition which reports on its way out switches nothing.
        SkillNode = null;
        foreach (AffixElement element in AllElements)
            element.OnDetch(this);

        if (NodeEffect)
            Log.Error(node + " 的词缀关于战斗部分事件还在生效,tree " + SkillNodeEx.TryLogPlayerSkillNodeTree(Player.I));
    }

    public void OnNodeEffect(SkillNode node)
    {
        foreach (AffixElement element in AllElements)
            element.OnNodeEffect(node);

        NodeEffect = true;
    }

    public void OnNodeUnEffect(SkillNode node)
    {
        foreach (AffixElement element in AllElements)
            element.OnNodeUnEffect(node);

        NodeEffect = false;
    }

    /// <summary>Evaluates the conditions and switches every effect accordingly.</summary>
    public void CheckEffect(Actor target)
    {
        if (SkillNode == null)
            return;

        CurEffect = CheckCondition();
        bool silent = true;
        for (int i = 0; i < EffectGroup.Count; i++)
        {
            silent &= EffectGroup[i].csv.silence_effect;
            EffectGroup[i].SetEffect(CurEffect, target);
        }

        if (!silent && SkillNode != null)
            EventHub.I.NotifyAfterSkillAffixChange(SkillNode);
    }

    public bool CheckCondition() => ConditionsHold(forDisplay: false);

    /// <summary>The same test for display, in which a condition that waits for an event counts as met.</summary>
    public bool CheckViewCondition() => ConditionsHold(forDisplay: true);

    public void AddExtraEffectScale(float addScale, bool fromGene)
    {
        foreach (AffixElement element in AllElements)
        {
            if (addScale != 0 && element.csv.modifyable)
                element.AddExtraEffectScale(addScale, fromGene);
        }
    }

    public void RemoveExtraEffectScale(float removeScale, bool fromGene)
    {
        foreach (AffixElement element in AllElements)
        {
            if (removeScale != 0 && element.csv.modifyable)
                element.RemoveExtraEffectScale(removeScale, fromGene);
        }
    }

    /// <summary>Sets the extra scale that the gene for organs with few affixes gives this affix.</summary>
    public void SetAntBoost(float scale)
    {
        showGeneAnt = scale != 0;
        SetGeneBoost(ref m_AntBoost, scale);
    }

    /// <summary>Sets the extra scale that the gene for leaf organs gives this affix.</summary>
    public void SetSkullBoost(float scale)
    {
        showGeneSkull = scale != 0 && scale >= m_SkullBoost;
        SetGeneBoost(ref m_SkullBoost, scale);
    }

    /// <summary>Gives the affix a new roll.</summary>
    public virtual void UpdateValue(double d)
    {
        if (!ValueChangable)
            return;

        foreach (AffixElement element in AllElements)
            element.UpDataValueByPotion(d);

        ValueRange = d;
    }

    public bool IsLevelMax() => csv.IsHighestLevel;

    public bool IsValueMax() => AllElements.TrueForAll(element => element.IsValueMax);

    public bool IsPureBloodVessalAffix() => AllElements is [AffixAddMaxChildCount];

    public virtual void OnRelease()
    {
        ConditionGroup.Clear();
        EffectGroup.Clear();
        AllElements.Clear();
        Array.Clear(CsvValues);
        Array.Clear(CsvValueEx1s);
        Array.Clear(CsvValueEx2s);
        lv = Index = 0;
        ValueRange = m_AntBoost = m_SkullBoost = 0;
        Locked = Invisible = ValueChangable = CurEffect = NodeEffect = showGeneAnt = showGeneSkull = false;
        ConditionsLogic = SkillAffixConditionLogic.And;
        csv = null;
        SkillNode = null;
    }

    public override string ToString() => $"affix uid = {GetHashCode()},id = {csv?.id},node = {SkillNode?.UID}";

    private void SetGeneBoost(ref float held, float scale)
    {
        float change = scale - held;
        held = scale;
        if (change > 0)
            AddExtraEffectScale(change, true);
        else
            RemoveExtraEffectScale(-change, true);
    }

    private bool ConditionsHold(bool forDisplay)
    {
        if (ConditionGroup.Count == 0)
            return true;

        if (SkillNode == null)
            return false;

        int met = 0;
        foreach (AffixCondition condition in ConditionGroup)
        {
            if (condition.CheckCondition || (forDisplay && condition.AlwaysShowEffect))
                met++;
        }

        if (ConditionGroup.Count == 1 || ConditionsLogic == SkillAffixConditionLogic.And)
            return met == ConditionGroup.Count;

        if (ConditionsLogic == SkillAffixConditionLogic.Or)
            return met > 0;

        Log.Info($"unknow ConditionsLogic {ConditionsLogic}");
        return false;
    }
}
