/*
 * Works out the damage of a skill from its basic value, affixes, owner bonuses, genes, the
 * parent's efficiency and its depth below the brain. OnDamageComponentRefresh does the whole sum
 * from the stored inputs: OwnAmount first, then efficiency with or without WithGenes, then decay.
 * Each method that changes an input ends by calling it, and so do the handlers joined in
 * OnCreateAtSkill, so damage is ready when a hit reads it. DetachSkill leaves the same events and
 * needs SkillNode to be still in place.
 */
namespace Orvix;

/// <summary>Keeps a skill's damage up to date, so that a hit only has to read it.</summary>
public class DamageComponent : PropertyComponent
{
    private Action m_Refresh;
    private Action<SkillNode> m_EffectRefreshed;
    private Action<SkillNode> m_AffixChanged;
    private Action m_ConnectedToBrain;

    public const string damagePropName = "damage";

    public int basicdamage;
    public int affixBasicDamage;

    /// <summary>The result.</summary>
    public int damage;

    public float affixBasicDamageScale;

    /// <summary>The product of all multipliers, in hundredths.</summary>
    public int multiplyDamageScale100P = 100;

    public EnumNodeType NodeType;
    public SkillNode SkillNode;

    /// <summary>Change for each level of depth below the first, as a fraction.</summary>
    public float affixDecayScale;

    /// <summary>The bonus from genes, in percent.</summary>
    private float gene_effectValue;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        NodeType = SkillNode?.NodeType ?? EnumNodeType.None;

        // A pooled component keeps its handlers, so that a monster's organs subscribe without making them anew.
        m_Refresh ??= OnDamageComponentRefresh;
        m_EffectRefreshed ??= OnAfterDamageEffectComponentRefresh;
        m_AffixChanged ??= OnAfterSkillAffixChange;
        m_ConnectedToBrain ??= OnDamageComponentRefresh;
        EventHub.I.OnDamageComponentRefresh += m_Refresh;
        // Keyed by this node, because the parent's DamageEffectComponent supplies a factor of the
        // damage and a change there makes this result stale.
        EventHub.I.ListenForParentEfficiency(SkillNode, m_EffectRefreshed);
        EventHub.I.OnAfterSkillAffixChange += m_AffixChanged;
        if (SkillNode != null)
            SkillNode.onAfterConnectedToBrain += m_ConnectedToBrain;
        OnDamageComponentRefresh();
    }

    public override void DetachSkill()
    {
        EventHub.I.OnDamageComponentRefresh -= m_Refresh;
        EventHub.I.StopListeningForParentEfficiency(m_EffectRefreshed);
        EventHub.I.OnAfterSkillAffixChange -= m_AffixChanged;
        if (SkillNode != null)
            SkillNode.onAfterConnectedToBrain -= m_ConnectedToBrain;
    }

    public void AffixAddBasicDamage(int damage)
    {
        affixBasicDamage += damage;
        OnDamageComponentRefresh();
    }

    public void AffixAddBasicDamageScale(float scale)
    {
        affixBasicDamageScale += scale;
        OnDamageComponentRefresh();
    }

    public void AffixAddDecay(float scale)
    {
        affixDecayScale += scale;
        OnDamageComponentRefresh();
    }

    public void AddMultiplyDamageScale(float scale)
    {
        if (scale == -1)
            Log.Error("添加一个造成 100% 更少伤害的倍率，本次计算后伤害系数会变为 0，后续计算都会产生问题");

        // Multipliers stack by product, not by sum: from 100, a scale of 0.5 gives 150 and then
        // -0.2 gives 120. The product is rounded to whole hundredths at each step.
        multiplyDamageScale100P = Maths.RoundToInt((1 + scale) * multiplyDamageScale100P);
        OnDamageComponentRefresh();
    }

    public void RemoveMultiplyDamageScale(float scale)
    {
        // Here 1 + scale would be 0, so the product is left as it was and no refresh follows.
        if (scale == -1)
        {
            Log.Error("删除一个造成 100% 更少伤害的倍率，由于会除0，本次计算会产生问题");
            return;
        }

        // Takes out one multiplier by dividing, so the caller must pass the same scale that was
        // added: 120 without -0.2 is 120 / 0.8 = 150.
        multiplyDamageScale100P = Maths.RoundToInt(multiplyDamageScale100P / (1 + scale));
        OnDamageComponentRefresh();
    }

    public void OnDamageComponentRefresh()
    {
        float amount = OwnAmount();
        // A skill without a parent, or whose parent has no DamageEffectComponent, works at full
        // strength.
        float efficiency = SkillNode?.ParentNode?.GetComponent<DamageEffectComponent>()?.effectScale ?? 1;
        float result = SkillNode?.Owner is Player { ActorData: not null } player
            ? WithGenes(player, amount, efficiency)
            : amount * efficiency;

        // The first level below the brain is free of decay. At depth 3 with affixDecayScale -0.1,
        // decay is -0.2 and a result of 50 becomes 40. An organ without a brain has no decay.
        float decay = SkillNode?.ConnectedBrainNode != null ? affixDecayScale * (SkillNode.DeepFormBrain - 1) : 0;
        // Strong negative decay could push the product below zero; damage stops at 0.
        damage = Math.Max(Maths.RoundToInt(result * (1 + decay)), 0);

        Skill.SetShowPropertie(damagePropName, damage);
        Skill.SetPropertyDecay(damagePropName, decay);
        // Comes last, because damage has to be final before the buff is told to update.
        Skill.GetComponent<BuffComponent>()?.UpDataDamage();
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    /// <summary>
    /// Clears what affixes have added before the component is used again. The product goes back to
    /// 100, its neutral value, since 0 would wipe out all damage.
    /// </summary>
    protected override void onRelease()
    {
        base.onRelease();
        affixBasicDamage = 0;
        affixBasicDamageScale = 0;
        affixDecayScale = 0;
        multiplyDamageScale100P = 100;
    }

    /// <summary>
    /// Flat additions come before the scales. Basic 10, affix 5 and an owner's extra 5 make 20;
    /// ExtraDamageScale100P 50 lifts that to 30; affixBasicDamageScale 0.2 with a product of 150
    /// gives 30 * 1.2 * 1.5 = 54.
    /// </summary>
    private float OwnAmount()
    {
        float amount = basicdamage + affixBasicDamage;
        if (SkillNode?.Owner?.ActorData is { } owner)
        {
            amount += owner.ExtraBasicDamage;
            amount *= owner.ExtraDamageScale100P / 100f + 1;
        }

        return amount * ((1 + affixBasicDamageScale) * (multiplyDamageScale100P / 100f));
    }

    /// <summary>
    /// Gene percentages add up in gene_effectValue and scale the amount once, while the distance
    /// gene raises efficiency instead. An amount of 54 with 15 percent and efficiency 1.2 gives 54
    /// * 1.15 * 1.2 = 74.52, which rounds to 75 if there is no decay.
    /// </summary>
    private float WithGenes(Player player, float amount, float efficiency)
    {
        gene_effectValue = 0;
        BrainNode brain = SkillNode.ConnectedBrainNode;
        foreach (Gene gene in GameData.PluggedGenes)
        {
            // A gene names the node type it strengthens in its effect parameter; genes for other
            // types are passed over.
            if (gene.GetParam(Gene.effect) != (int)NodeType)
                continue;

            switch (gene.GeneFuncID)
            {
                case GeneFuncType.TriggerUpEffectDamage when brain != null:
                    // An effect value of 5 and a count of 3 add 15 percent.
                    gene_effectValue += gene.GetEffectValue() * brain.CountBelow((EnumNodeType)gene.GetParam(Gene.trigger));
                    break;
                case GeneFuncType.DamageAddFromBranDistance when brain != null:
                    // An effect value of 10 at depth 2 adds 0.2 to the efficiency, so 1 becomes
                    // 1.2.
                    efficiency += gene.GetEffectValue() / 100f * SkillNode.DeepFormBrain;
                    break;
                case GeneFuncType.EffectorDamageIncreasedByMoveSpeed:
                    ActorData data = player.ActorData;
                    gene_effectValue += (data.MoveSpeedAddScale + data.GeneMoveSpeedAddScale) * gene.GetEffectValue();
                    break;
            }
        }

        return efficiency * (amount * (gene_effectValue + 100) / 100);
    }

    private void OnAfterSkillAffixChange(SkillNode node)
    {
        if (node == SkillNode)
            OnDamageComponentRefresh();
    }

    private void OnAfterDamageEffectComponentRefresh(SkillNode node)
    {
        // The event carries the organ whose efficiency changed, hence the comparison with the
        // parent. Without the null test, a null node would match an organ that has no parent.
        if (node != null && node == SkillNode?.ParentNode)
            OnDamageComponentRefresh();
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<DamageComponent>;
}
