namespace Orvix;

/// <summary>Adds, ticks and removes the buffs of every actor.</summary>
public sealed class BuffManager : Component, IUpdate
{
    public readonly List<ActorBuff> ActorBuffs = new(50);

    private readonly List<ActorBuff> AddBuffCache = [];
    private readonly List<ActorBuff> RemoveBuffCache = [];

    // Adding a layer can add another buff, so each depth of nesting has a result list of its own.
    private readonly List<List<BuffLayer>> m_LayerLists = [[]];
    private int m_AddDepth;
    private bool onLoop;

    static BuffManager() => Statics.Join(() => I = null);

    public static BuffManager I { get; private set; }

    public int CurBuffCount => ActorBuffs.Count;

    private List<BuffLayer> tempList => m_LayerLists[m_AddDepth];

    public override void Init()
    {
        base.Init();
        I = this;
        GameDriver.I.RegUpdate(this, true);
    }

    public void AddBuff(
        BuffComponent component, Actor sender, Actor target,
        int layer = 1, Action<ActorBuff> BeforeExecute = null, bool ignoreCondition = false)
    {
        float duration = component.Skill.GetComponent<DurationComponent>().Duration;
        AddBuff(component.buffid, component.Skill, sender, target, duration, component.EffectValue,
            layer, BeforeExecute, ignoreCondition);
    }

    /// <summary>Stacks layers of a buff on the target; <paramref name="ignoreCondition"/> skips the friend-or-enemy test.</summary>
    public void AddBuff(
        int id, Skill reseaseSkill, Actor sender, Actor target, float duration, float effectValue,
        int layer = 1, Action<ActorBuff> BeforeExecute = null, bool ignoreCondition = false)
    {
        // Nothing would ever take a buff off an actor that has already left play.
        if (reseaseSkill == null || layer <= 0 || target == null || target.IsDead)
            return;

        CsvActorBuff row = CsvManager.Instance.GetCsvActorBuff(id);
        if (!ignoreCondition && !ActorEx.CheckBuffCanAdd(sender, target, row, reseaseSkill))
            return;

        if (!row.affect_elite && ActorEx.IsBossOrElite(target))
            return;

        if (CheckActorBuffExit(row, reseaseSkill, target, out ActorBuff buff) && buff.SingleBuff)
            return;

        if (++m_AddDepth == m_LayerLists.Count)
            m_LayerLists.Add([]);

        try
        {
            if (buff == null)
            {
                buff = AddNewBuff(row, reseaseSkill, sender, target, duration, effectValue, layer, BeforeExecute).buff;
            }
            else
            {
                BeforeExecute?.Invoke(buff);
                AddLayer(buff, reseaseSkill, layer, duration, effectValue);
            }

            EventHub.I.NotifyOnAddActorBuffLayer(buff, tempList);
            buff.NotifyOnAddLayers(tempList);
        }
        finally
        {
            m_AddDepth--;
        }
    }

    /// <summary>Registers a buff that has been made.</summary>
    public ActorBuff AddBuff(ActorBuff buff)
    {
        (onLoop ? AddBuffCache : ActorBuffs).Add(buff);
        buff.Owner.Buffs.Add(buff);
        EventHub.I.NotifyOnAddNewActorBuff(buff);
        return buff;
    }

    public BuffData AddNewBuff(
        CsvActorBuff csv, Skill releaseskill, Actor sender, Actor target,
        float duration, float effectValue, int layer, Action<ActorBuff> BeforeExecute)
    {
        ActorBuff buff = SkillFactory.I.CreateActorBuff(csv, releaseskill, sender, target);
        BeforeExecute?.Invoke(buff);
        buff.SetEffect(true);
        if (csv.entity_id != 0)
            buff.ResName = csv.BuffResName;

        List<BuffLayer> layers = AddLayer(buff, releaseskill, layer, duration, effectValue);

        // Its first layers may have ended it, or its owner, already.
        if (!buff.hasRemove && target.IsDead)
            RemoveBuff(buff, false);

        if (!buff.hasRemove)
            AddBuff(buff);

        return new BuffData(buff, layers);
    }

    /// <summary>Returns the layers as the buff stored them, in a list that the next call reuses.</summary>
    public List<BuffLayer> AddLayer(ActorBuff buff, Skill releaseSkill, int layerCount, float duration, float effectValue)
    {
        List<BuffLayer> layers = tempList;
        layers.Clear();
        for (int i = 0; i < layerCount; i++)
            layers.Add(buff.AddLayer(GetLayer(buff, releaseSkill, duration, effectValue)));

        return layers;
    }

    public BuffLayer GetLayer(ActorBuff buff, Skill releaseSkill, float duration, float effectValue)
    {
        CsvActorBuff row = buff.CsvActorBuff;
        return new BuffLayer
        {
            guid = BuffLayer.NewGuid(),
            Duration = duration,
            EffectValue = effectValue,
            ReleaseSkill = releaseSkill,
            skill_id = releaseSkill.ID,
            MaxLayer = releaseSkill.GetComponent<BuffComponent>()?.MaxLayer ?? (row.layer_max == 0 ? int.MaxValue : row.layer_max),
            Interval = releaseSkill.GetComponent<CalEffectIntervalComponent>()?.atkInterval ?? row.cal_interval / 1000f,
        };
    }

    public BuffLayer ReduceLayer(ActorBuff buff, BuffLayer layer) => buff.ReduceLayer(layer, false);

    /// <summary>Finds the target's buff of the row's type, whichever skill released it.</summary>
    public bool CheckActorBuffExit(CsvActorBuff csv, Skill skill, Actor target, out ActorBuff buff)
    {
        foreach (ActorBuff candidate in target.Buffs)
        {
            if (!candidate.onRemoveing && candidate.BuffType == csv.buff_type)
            {
                buff = candidate;
                return true;
            }
        }

        buff = null;
        return false;
    }

    /// <summary>Ends the skill's group in the first buff that has one.</summary>
    public void RemoveBuff(Skill releaseSkill) =>
        (FindHolder(ActorBuffs, releaseSkill) ?? FindHolder(AddBuffCache, releaseSkill))?.RemoveOneGroupLayer(releaseSkill);

    /// <summary>Takes a buff off its owner now; it is announced and recycled at the next tick.</summary>
    public void RemoveBuff(ActorBuff buff, bool executeLayerEffect)
    {
        if (buff.hasRemove)
        {
            Log.Error($"当前buff已经被移除{buff.GetHashCode()}  {GameDriver.I.FrameCount}");
            return;
        }

        buff.hasRemove = true;
        RemoveBuffCache.Add(buff);
        buff.Owner.Buffs.Remove(buff);
        buff.OnRemove(executeLayerEffect);
    }

    public List<ActorBuff> GetBuffsBySkill(Skill skill)
    {
        List<ActorBuff> buffs = [];
        foreach (ActorBuff buff in ActorBuffs)
        {
            if (buff.ReleaseSkill == skill)
                buffs.Add(buff);
        }

        return buffs;
    }

    public void OnUpdate(float deltaTime)
    {
        ActorBuffs.AddRange(AddBuffCache);
        AddBuffCache.Clear();
        FinishRemovals();

        onLoop = true;
        try
        {
            foreach (ActorBuff buff in ActorBuffs)
                buff.UpdateLayer(deltaTime);
        }
        finally
        {
            onLoop = false;
        }
    }

    private static ActorBuff FindHolder(List<ActorBuff> buffs, Skill skill)
    {
        foreach (ActorBuff buff in buffs)
        {
            if (!buff.hasRemove && buff.ContainsLayerGroup(skill))
                return buff;
        }

        return null;
    }

    private void FinishRemovals()
    {
        // Listeners may remove further buffs, which join the end of the list.
        for (int i = 0; i < RemoveBuffCache.Count; i++)
        {
            ActorBuff buff = RemoveBuffCache[i];
            if (!ActorBuffs.Remove(buff))
                continue;

            EventHub.I.NotifyOnRemoveActorBuff(buff);
            buff.NotifyOnRemove();
            buff.Recycle();
        }

        RemoveBuffCache.Clear();
    }
}
