namespace Orvix;

/// <summary>The visual of one buff, with the entity that the releasing organ's children attach to.</summary>
public sealed class ActorBuffEffect : Behaviour, IPoolItem
{
    [Bind] public ActorEffect m_ActorEffect;

    public ActorBuff Buff;
    public bool m_Active;

    private readonly List<ActorBuffGroupEffect> m_GroupEffects = [];
    private ActorObj m_ActorObj;
    private BuffLayerGroup curCheckGroup;
    private bool isRemoving;

    // Made once for each pooled visual, not at every buff that it follows.
    private Action<List<BuffLayer>> m_OnAddLayers;
    private Action m_OnRemove;
    private Action<BuffLayerGroup, Skill, Actor, Actor> m_OnOneGroupLayerOver;

    public void InitActorbuffWithOutPostion(ActorBuff buff, ActorObj actorObj)
    {
        m_ActorObj = actorObj;
        Buff = buff;
        buff.onAddLayers += m_OnAddLayers ??= ActorBuffOnAddLayers;
        buff.onRemove += m_OnRemove ??= ActorBuffOnRemove;
        buff.onOneGroupLayerOver += m_OnOneGroupLayerOver ??= ActorBuffOnOneGroupLayerOver;
        m_ActorEffect.InitActorbuffWithOutPostion(buff, actorObj);
    }

    /// <summary>There is one group entity at most: that of the first group to gain layers while none was shown.</summary>
    public void ActorBuffOnAddLayers(List<BuffLayer> layers)
    {
        if (layers is not { Count: > 0 } || Buff.hasRemove || m_GroupEffects.Count > 0)
            return;
        if (GameDriver.I.PerformanceNow > Performance.High)
            return;
        if (layers[0].ReleaseSkill is not { } skill || Buff.SkillBuffDIc?.GetValueOrDefault(skill) is not { } group)
            return;

        ActorBuffGroupEffect entity = ActorBuffGroupEffect.Pool.I.Get();
        entity.SetGroup(Buff, group, skill);
        entity.SetPos(m_ActorObj.SceneObject.Position);
        m_GroupEffects.Add(entity);
        EventHub.I.NotifyOnGameEntityAdd(entity);
    }

    public void ActorBuffOnOneGroupLayerOver(BuffLayerGroup group, Skill skill, Actor sender, Actor target)
    {
        curCheckGroup = group;
        foreach (ActorBuffGroupEffect entity in m_GroupEffects)
        {
            if (!IsGroupFit(entity))
                continue;

            m_GroupEffects.Remove(entity);
            ActorBuffGroupEffect.Pool.I.Release(entity);
            return;
        }
    }

    public void ActorBuffOnRemove()
    {
        Buff.onAddLayers -= m_OnAddLayers;
        Buff.onRemove -= m_OnRemove;
        Buff.onOneGroupLayerOver -= m_OnOneGroupLayerOver;
        m_ActorEffect.FinishUnits();
        isRemoving = true;
    }

    public bool IsGroupFit(ActorBuffGroupEffect groupEffect) => groupEffect.Group == curCheckGroup;

    public void OnGet()
    {
        SceneObject.SetActive(true);
        m_Active = true;
        isRemoving = false;
    }

    public void OnRelease()
    {
        SceneObject.SetActive(false);
        m_Active = false;
        Buff = null;
        m_ActorObj = null;
        foreach (ActorBuffGroupEffect entity in m_GroupEffects)
            ActorBuffGroupEffect.Pool.I.Release(entity);
        m_GroupEffects.Clear();
    }

    // The controller is part of this template and never passes through a pool of its own.
    protected override void OnCreated() => m_ActorEffect.active = true;

    protected override void OnFrame()
    {
        foreach (ActorBuffGroupEffect entity in m_GroupEffects)
            entity.SetPos(m_ActorObj.SceneObject.Position);

        if (isRemoving && m_ActorEffect.ActorEffects.Count == 0)
            Pool.I.Release(this);
    }

    /// <summary>The visuals, one group for each buff's resource name.</summary>
    public sealed class Pool : GroupObjectPool<ActorBuffEffect>
    {
        private readonly PoolContainer m_Container = new(nameof(ActorBuffEffect));

        protected override ActorBuffEffect CreateNewOne(string groupName) =>
            AssetManager.LoadActorBuffEffect(m_Container.SceneObject).Get<ActorBuffEffect>();
    }
}
