/*
 * Works out the strength and layer limit of a skill's buff and hands the buff to BuffManager.
 * BuffInit reads the base value for the buff type, UpDateValue scales it, and the affix methods
 * change an input and then recalculate. A direct hit goes through Effect with a sender and a
 * trigger. Auras and ground areas are only announced here; the actors they find come back through
 * OnAreaCalActors, which listens between the parameterless Effect and UnEffect. Both routes meet
 * in EffectInside.
 */
namespace Orvix;

/// <summary>The buff that a skill gives: directly, or to whoever stands in its aura or ground area.</summary>
public class BuffComponent : PropertyComponent, IEffectComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<AreaEffectBase, Skill, Actor, List<ActorObj>> m_OnAreaCalActorsHandler;

    public const string overlayPropName = "overlay";

    public int buffid;
    public CsvActorBuff CsvActorBuff;
    public BuffEffectType BuffEffectType;
    public BuffType BuffType;
    public string BuffResName;
    public string AuraResName;
    public string GroundResName;

    /// <summary>The largest integer stands for no limit.</summary>
    public int orlMaxLayer;

    /// <summary>
    /// Above zero it replaces the base limit and the extra layers together; zero means that it is
    /// not set.
    /// </summary>
    public int affixSetMaxLayer;
    public int affixExtraMaxLayer;
    public int MaxLayer;
    /// <summary>
    /// The value before efficiency and affix scale, kept apart so that UpDateValue can start afresh
    /// each time instead of scaling a scaled number.
    /// </summary>
    public float GetBasicValue;

    /// <summary>The property under which the effect is shown, in percent; null when it is not shown.</summary>
    public string GetPropertieName;

    /// <summary>The parent trigger's efficiency scales the effect.</summary>
    public bool EffectByDamageEffect;

    public float effectAddScale;
    public float EffectValue;

    // Set by affixes.
    public bool NoReduceSpeedAndMaxLayerFreeze;
    public float AffixCriticalDamageExtraScale;
    public float AffixExtraMoreEffectOnLowLife;

    private ParentEfficiencyHook m_ParentHook;

    public SkillNode SkillNode => Skill as SkillNode;

    /// <summary>
    /// These types take their strength from the skill's DamageComponent instead of a column of the
    /// buff row.
    /// </summary>
    private bool DealsSkillDamage => BuffType is BuffType.Trauma or BuffType.Dot or BuffType.ReduceMoveAndDot;

    /// <summary>
    /// The buff row and type must be set before this call, since BuffInit reads both. For a type
    /// that deals skill damage, the DamageComponent should be on the skill already, or the base
    /// value starts at 0. BuffInit runs first because UpDateValue scales what it finds.
    /// </summary>
    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        if (SkillNode != null)
            m_ParentHook = new ParentEfficiencyHook(SkillNode, UpDateValue);

        BuffInit();
        UpDateValue();
    }

    public override void DetachSkill()
    {
        m_ParentHook?.Detach();
        m_ParentHook = null;
    }

    /// <summary>
    /// The same stored delegate is used to join and to leave. If UnEffect runs before any Effect,
    /// the handler is null and removing it changes nothing.
    /// </summary>
    public override void Effect() => EventHub.I.OnAreaCalActors += m_OnAreaCalActorsHandler ??= OnAreaCalActors;

    public override void UnEffect() => EventHub.I.OnAreaCalActors -= m_OnAreaCalActorsHandler;

    public void UpDateValue()
    {
        // Any missing link in the chain, such as no parent or no DamageEffectComponent, gives an
        // efficiency of 1. A base of 0.2 with efficiency 1.5 and an added scale of 0.5 becomes 0.2
        // * 1.5 * 1.5 = 0.45, shown as 45.
        float efficiency = EffectByDamageEffect ? SkillNode?.ParentNode?.GetComponent<DamageEffectComponent>()?.effectScale ?? 1 : 1;
        EffectValue = GetBasicValue * efficiency * (1 + effectAddScale);
        if (GetPropertieName != null)
            Skill.SetShowPropertie(GetPropertieName, EffectValue * 100);
    }

    /// <summary>Reads the unscaled damage, since the efficiency and the affix scale are applied here.</summary>
    public void UpDataDamage()
    {
        if (!DealsSkillDamage)
            return;

        // Needs a DamageComponent on the skill; unlike BuffInit, this does not allow for its
        // absence.
        GetBasicValue = Skill.GetComponent<DamageComponent>().basicdamage;
        UpDateValue();
    }

    public void RefreshShowMaxLayer()
    {
        // No limit is decided first, which also keeps extra layers from overflowing the largest
        // integer. With a base of 3, 2 extra layers give 5, and -1 extra still gives 3. A set
        // limit of 1 gives 1 whatever the extras.
        if (orlMaxLayer == int.MaxValue || Skill.BuffMaxLayerNoLimit)
            MaxLayer = int.MaxValue;
        else
            MaxLayer = affixSetMaxLayer > 0 ? affixSetMaxLayer : orlMaxLayer + Math.Max(affixExtraMaxLayer, 0);
        Skill.SetShowPropertie(overlayPropName, MaxLayer);
    }

    public void AffixAddEffectScale(float scale)
    {
        effectAddScale += scale;
        // The skill's damage gets the same scale, so a damaging buff and its DamageComponent grow
        // together.
        Skill.GetComponent<DamageComponent>()?.AffixAddBasicDamageScale(scale);
        UpDateValue();
    }

    public void AffixSetMaxLayerNoLimit(bool on)
    {
        // The switch is kept on the skill, not here, so turning it off brings back the limit from
        // the untouched layer fields.
        Skill.BuffMaxLayerNoLimit = on;
        RefreshShowMaxLayer();
    }

    public void AffixAddMaxLayer(int c)
    {
        if (orlMaxLayer == int.MaxValue)
            return;

        affixExtraMaxLayer += c;
        RefreshShowMaxLayer();
    }

    public void AffixSetMaxLayer(int c)
    {
        affixSetMaxLayer = c;
        RefreshShowMaxLayer();
    }

    public void Effect(Actor sender, GameEntity trigger) => EffectInside(sender, trigger, false);

    public void ToAura(Skill createSkill, Actor sender, GameEntity owner)
    {
        if (!Skill.Effect)
            return;

        EventHub.I.NotifyOnCreateAuraGround(createSkill, Skill, sender, owner, AuraResName);
        // Triggers the node once, when the aura is made. Hits from the area later pass fromGround
        // as true and do not trigger it again.
        SkillNode?.NodeTrigger(sender);
    }

    public void DiffuseToGround(Skill createSkill, Actor atker, Vector2 pos)
    {
        if (!Skill.Effect)
            return;

        EventHub.I.NotifyOnCreateAreaGround(createSkill, Skill, atker, pos, GroundResName);
        SkillNode?.NodeTrigger(atker);
    }

    /// <summary>Lays an area that deals fixed damage instead of giving the buff.</summary>
    public void DiffuseToGround(Skill createSkill, Actor atker, Vector2 pos, float range, string res, int damage)
    {
        // An empty resource name falls back to the one used for the buff's own ground area. This
        // overload does not trigger the node.
        string template = string.IsNullOrEmpty(res) ? GroundResName : res;
        if (Skill.Effect)
            EventHub.I.NotifyOnCreateAreaGroundFixedDAmage(createSkill, Skill, atker, pos, template, range, damage);
    }

    protected override void onRelease()
    {
        base.onRelease();
        orlMaxLayer = 0;
        affixSetMaxLayer = 0;
        affixExtraMaxLayer = 0;
        MaxLayer = 0;
        BuffEffectType = 0;
        BuffType = 0;
        buffid = 0;
        effectAddScale = 0;
        GetBasicValue = 0;
        GetPropertieName = null;
        CsvActorBuff = null;
        EffectByDamageEffect = false;
        EffectValue = 0;
        NoReduceSpeedAndMaxLayerFreeze = false;
        AffixCriticalDamageExtraScale = 0;
    }

    private void BuffInit()
    {
        CsvActorBuff row = CsvActorBuff;
        // Table percentages become fractions, so a move_scale of -30 gives -0.3. PercentageDot is
        // finer: 250 divided by 10000 gives 0.025, shown as 2.5. A null name keeps the value from
        // being shown, and an unlisted type gets the skill's damage or 0.
        EffectByDamageEffect = row.addscale_damageeffect;
        (GetPropertieName, GetBasicValue) = BuffType switch
        {
            BuffType.AtkSpeed => ("atkspeed_scale", row.atkspeed_scale / 100f),
            BuffType.Damage => ("damage_scale", row.damage_scale / 100f),
            BuffType.ImmuneDamage => ("dodge", row.dodge),
            BuffType.MoveSpeed or BuffType.MoveSpeedDebuff => ("move_scale", row.move_scale / 100f),
            BuffType.Execute => ("execute_scale", row.execute_scale / 100f),
            BuffType.SufferDamage => ("sufferdamage_scale", row.sufferdamage_scale / 100f),
            BuffType.CirteDamageAdd => ("critdamage_add_scale", row.critdamage_add_scale / 100f),
            BuffType.DamageBlock => ("damage_reduce", row.damage_reduce / 100f),
            BuffType.CritDamageProbability => ("critprobability", row.crit_damage_probability / 100f),
            BuffType.AdditionalDodge => ("dodge", row.additional_dodge / 100f),
            BuffType.PercentageDot => ("damage_percentage", row.damage_percentage / 10000f),
            BuffType.Blind => ("miss_probability", row.miss_probability / 100f),
            BuffType.Blaze or BuffType.DirectFreeze => (null, 1f),
            _ => ((string)null, DealsSkillDamage ? Skill.GetComponent<DamageComponent>()?.damage ?? 0f : 0f),
        };
    }

    private void EffectInside(Actor sender, GameEntity trigger, bool fromGround)
    {
        if (trigger is HatchSeed or ActorObj)
        {
            // A seed stands for the actor it follows. If that target is gone or dead, the method
            // ends before the node trigger as well.
            ActorObj target = trigger is HatchSeed seed ? seed.FollowActor : (ActorObj)trigger;
            if (!target.Exists() || target.IsDead)
                return;

            BuffManager.I.AddBuff(this, sender, target.Actor, 1, null, false);
        }
        else
        {
            Log.Error($"undefine Gameentity {trigger},buffType {BuffType}");
        }

        if (!fromGround)
            SkillNode?.NodeTrigger(sender);
    }

    private void OnAreaCalActors(AreaEffectBase area, Skill s, Actor sender, List<ActorObj> targets)
    {
        // The event also reports areas of other skills, hence the first test. A fixed damage area
        // carries this same skill, so without the second test its targets would get the buff too.
        if (s != Skill || area is GroundAreaEffect { GroundModel: GroundModel.FixedDamageEffect })
            return;

        for (int i = 0; i < targets.Count; i++)
            EffectInside(sender, targets[i], true);
    }
}
