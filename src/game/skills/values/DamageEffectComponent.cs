/*
 * Computes effectScale, the factor by which DamageComponent multiplies the damage of the organ's
 * children. Calculate starts from the basic value on each call, and OnDamageEffectComponentRefresh
 * stores the result, shows it and announces it through the EventHub when it has changed. Affix
 * changes and the outside refresh event take the unforced path; creation forces the announcement.
 * DetachSkill must be called to leave the event.
 */
namespace Orvix;

/// <summary>A trigger organ's efficiency: the share of their strength with which its children act.</summary>
public class DamageEffectComponent : PropertyComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action m_RefreshByOutSideHandler;

    public SkillNode SkillNode;
    public float basicEffectScale;
    public float extraBaseEffectScale;

    /// <summary>The result.</summary>
    public float effectScale;

    public float affixAddValueScale;

    /// <summary>The value that the children last heard of.</summary>
    public float BeforeRefreshEffectScale;

    public EnumNodeType NodeType => SkillNode?.NodeType ?? EnumNodeType.None;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        EventHub.I.OnDamageEffectComponentRefresh += m_RefreshByOutSideHandler ??= RefreshByOutSide;
        // Forced, because a component in use again may still hold its old
        // BeforeRefreshEffectScale, and an equal value would then go unannounced.
        OnDamageEffectComponentRefresh(true);
    }

    public override void DetachSkill() => EventHub.I.OnDamageEffectComponentRefresh -= m_RefreshByOutSideHandler;

    public void RefreshByOutSide() => OnDamageEffectComponentRefresh(false);

    public void AddAffixEffect_Base(float value)
    {
        extraBaseEffectScale += value;
        RefreshByOutSide();
    }

    public void AddAffixEffect_Scale(float value)
    {
        affixAddValueScale += value;
        RefreshByOutSide();
    }

    public void OnDamageEffectComponentRefresh(bool forceRefresh)
    {
        // Has to be stored before the event below, since listeners read effectScale from this
        // component.
        effectScale = Calculate();
        if (SkillNode != null)
            Skill.SetShowPropertie(SkillNode.Csv.damageefficiency.key, effectScale);
        Skill.SkillEfficacy = effectScale;

        // Spares the children a recalculation when nothing has changed.
        if (effectScale == BeforeRefreshEffectScale && !forceRefresh)
            return;

        if (SkillNode != null)
            EventHub.I.NotifyAfterDamageEffectComponentRefresh(SkillNode);
        BeforeRefreshEffectScale = effectScale;
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override void onRelease()
    {
        base.onRelease();
        extraBaseEffectScale = 0;
        affixAddValueScale = 0;
    }

    private float Calculate()
    {
        // Movement speed replaces the whole sum here: basic value, genes and affixes play no part.
        if (SkillNode?.Owner is { IsDamageEffectReplacedByMoveSpeed: true } runner)
            return runner.ActorData.CurMoveSpeed * runner.MoveSpeedDamageEffectPercent;

        // Basic 0.8 and extra 0.2 make 1; a gene bonus of 30 percent gives 1.3,
        // NearBrainDamageEffectAdd 0.1 at depth 1 gives 1.4, and affixAddValueScale 0.1 gives 1.5.
        // All parts are added, none multiplied.
        float scale = basicEffectScale + extraBaseEffectScale;
        if (SkillNode is { ConnectedBrainNode: { } brain, Owner: Player player })
        {
            scale += GeneBonusPercent(brain) / 100f;
            if (SkillNode.DeepFormBrain == 1)
                scale += player.NearBrainDamageEffectAdd;
        }

        return scale + affixAddValueScale;
    }

    private int GeneBonusPercent(BrainNode brain)
    {
        int bonus = 0;
        foreach (Gene gene in GameData.PluggedGenes)
        {
            // Matched by the trigger parameter, as this organ is the trigger; the effect parameter
            // then says which nodes below the brain are counted.
            if (gene.GetParam(Gene.trigger) != (int)NodeType)
                continue;

            if (gene.GeneFuncID == GeneFuncType.EffectUpTriggerDamage)
                bonus += gene.GetEffectValue() * brain.CountBelow((EnumNodeType)gene.GetParam(Gene.effect));
            else if (gene.GeneFuncID == GeneFuncType.TriggerEfficiencyIncreasedByEmptyGeneSlot)
                bonus += gene.GetEffectValue() * (GameData.instance.GetTotalGeneSlot() - GameData.instance.CurrentUsedGeneSlot);
        }

        return bonus;
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<DamageEffectComponent>;
}
