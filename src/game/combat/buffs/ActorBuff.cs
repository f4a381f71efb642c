namespace Orvix;

/// <summary>One kind of buff on one actor: a group of layers per releasing skill, of which the strongest is in effect.</summary>
public partial class ActorBuff : Skill
{
    private static readonly Stack<Dictionary<Skill, BuffLayerGroup>> recycledSkillBuffDic = [];
    private static readonly Stack<List<BuffLayerGroup>> recycledGroups = [];

    public BuffType BuffType;
    public BuffEffectType buffEffectType;
    public CsvActorBuff CsvActorBuff;

    /// <summary>The skill of the group in effect.</summary>
    public Skill ReleaseSkill;

    public Dictionary<Skill, BuffLayerGroup> SkillBuffDIc;
    public List<BuffLayerGroup> Groups;
    public BuffLayerGroup EffectingGroup;

    /// <summary>Its layers never run out.</summary>
    public bool persistent;

    public Actor Owner;
    public Actor Releaser;
    public string ResName;
    public ActorBuffEffect ActorEffect;
    public bool hasRemove;
    public bool onRemoveing;

    /// <summary>The damage scale that each releasing skill has taken from the owner.</summary>
    private Dictionary<Skill, float> ReduceDamageAffixSkill;

    private float m_CriticalDamageLent;

    static ActorBuff() => Statics.Join(() =>
    {
        recycledSkillBuffDic.Clear();
        recycledGroups.Clear();
    });

    public event Action<List<BuffLayer>> onAddLayers;

    public event Action onRemove;

    public event Action<BuffLayerGroup, Skill, Actor, Actor> onOneGroupLayerOver;

    /// <summary>A single buff ignores every further add while it lasts.</summary>
    public virtual bool SingleBuff => false;

    public BuffEffectType GetBuffEffectType => buffEffectType;

    public BuffComponent BuffCom => ReleaseSkill?.GetComponent<BuffComponent>();

    public void Init()
    {
        SkillBuffDIc = recycledSkillBuffDic.TryPop(out Dictionary<Skill, BuffLayerGroup> bySkill) ? bySkill : [];
        Groups = recycledGroups.TryPop(out List<BuffLayerGroup> groups) ? groups : [];
    }

    public void Recycle()
    {
        foreach (BuffLayerGroup group in Groups)
            BuffLayerGroup.Pool.I.Release(group);

        SkillBuffDIc.Clear();
        Groups.Clear();
        recycledSkillBuffDic.Push(SkillBuffDIc);
        recycledGroups.Push(Groups);
        SkillBuffDIc = null;
        Groups = null;
        EffectingGroup = null;
    }

    public virtual void NotifyOnAddLayers(List<BuffLayer> layers) => onAddLayers?.Invoke(layers);

    public virtual void NotifyOnRemove() => onRemove?.Invoke();

    public virtual bool SkillEffect(Skill skill) => ContainsLayerGroup(skill);

    public bool ContainsLayerGroup(Skill skill) => skill != null && SkillBuffDIc != null && SkillBuffDIc.ContainsKey(skill);

    public void UpdateLayer(float dt)
    {
        for (int i = 0; i < Groups.Count; i++)
            Groups[i].Update(dt);
    }

    public void ResetDuration()
    {
        foreach (BuffLayerGroup group in Groups)
            group.ResetDuration();
    }

    /// <summary>How much stronger the skill's buffs are on that actor.</summary>
    public float GetTargetEffectScale(Actor actor, Skill s)
    {
        float scale = 1;
        if (s.BuffExtraOnPlayer != 0 && actor is Player)
            scale += s.BuffExtraOnPlayer;

        if (s.BufExtraOnSummon != 0 && actor.GetRootSummoner() is Player)
            scale += s.BufExtraOnSummon;

        return scale;
    }

    /// <summary>Copies the layers in effect onto another actor, with the time they have left.</summary>
    public void CloneBuffToActor(Actor t)
    {
        if (EffectingGroup == null)
            return;

        using Snapshot<BuffLayer> layers = new(EffectingGroup.Layers);
        int count = Math.Min(layers.Items.Length, SkillConstSetting.Setting.InfectMaxLayer);
        for (int i = 0; i < count && !t.IsDead; i++)
        {
            if (!BuffManager.I.CheckActorBuffExit(CsvActorBuff, ReleaseSkill, t, out ActorBuff copy))
            {
                copy = SkillFactory.I.CreateActorBuff(CsvActorBuff, ReleaseSkill, Releaser, t);
                copy.ResName = ResName;
                BuffManager.I.AddBuff(copy);
                copy.SetEffect(true);
            }

            copy.AddLayer(layers.Items[i].Clone());
        }
    }

    /// <summary>The removal work; without <paramref name="executeLayerEffect"/> no layer is undone.</summary>
    public void OnRemove(bool executeLayerEffect)
    {
        onRemoveing = true;

        // A weaker group takes over as each one empties, and must be undone in its turn.
        while (executeLayerEffect && Effect && EffectingGroup is { Layers.Count: > 0 })
            ReduceLayer(EffectingGroup.Layers[0], false);

        OnRemove(this);
        SetEffect(false);
        while (EffectingGroup is { Layers.Count: > 0 })
            EffectingGroup.RemoveLayer(EffectingGroup.Layers[0]);
    }

    /// <summary>The kind's periodic effect.</summary>
    public virtual void IntervalEffect(BuffLayer layer)
    {
    }

    public override string ToString() => $"buff {BuffType},release skill {ReleaseSkill}";

    /// <summary>The layer's strength on this owner.</summary>
    protected float ScaledValue(in BuffLayer layer) => layer.EffectValue * GetTargetEffectScale(Owner, layer.ReleaseSkill);

    protected virtual void BeforeAddLayer(BuffLayer layer)
    {
    }

    /// <summary>Applies one layer; <paramref name="formTransform"/> when its group is taking the effect over.</summary>
    protected virtual BuffLayer AddLayerEffect(BuffLayer layer, bool formTransform)
    {
        layer.CriticalDamageScale = layer.ReleaseSkill.GetComponent<BuffComponent>()?.AffixCriticalDamageExtraScale ?? 0;
        LendCriticalDamage(layer.CriticalDamageScale);
        if (Releaser?.ActorData is { IsLowHealth: true } && BuffCom is { } component)
            layer.EffectValue *= 1 + component.AffixExtraMoreEffectOnLowLife;

        return layer;
    }

    /// <summary>Undoes one layer; <paramref name="formTransform"/> when its group is giving the effect up.</summary>
    protected virtual BuffLayer ReduceLayerEffect(BuffLayer layer, bool formTransform)
    {
        LendCriticalDamage(-layer.CriticalDamageScale);
        return layer;
    }

    /// <summary>The kind's removal hook; the base returns what affixes of the releasing skills still hold.</summary>
    protected virtual void OnRemove(ActorBuff buff)
    {
        LendCriticalDamage(-m_CriticalDamageLent);
        if (ReduceDamageAffixSkill == null)
            return;

        foreach (float taken in ReduceDamageAffixSkill.Values)
            Owner.ActorData.DamageAddScale += taken;

        ReduceDamageAffixSkill.Clear();
    }

    private void LendCriticalDamage(float scale)
    {
        m_CriticalDamageLent += scale;
        Owner.ActorData.CriticalDamageExtraScale += scale;
    }
}
