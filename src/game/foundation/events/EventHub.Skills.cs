/*
 * Carries news of affixes, of skill components that need recalculating, and of skills and
 * properties taking or losing effect. Plain events serve some of it; the rest goes through rosters
 * that are looped over. Two of those are first narrowed with For, so that only handlers filed
 * under the organs concerned are called. Where the node has a callback of its own, it runs after
 * the subscribers. Refresh methods compute nothing: the handlers do the work before the call
 * returns.
 */
namespace Orvix;

// Affixes, skill components and skills taking effect.
public partial class EventHub
{
    public event Action<SkillNode, SkillAffix> OnAddSkillAffix;
    public event Action<SkillNode, SkillAffix, int> OnRemoveSkillAffix;
    /// <summary>
    /// Separate from the refresh without arguments: raising one does not reach the handlers of the
    /// other.
    /// </summary>
    public event Action<EnumNodeType> OnDamageComponentRefreshWithType;
    public event Action OnRefreshMuscleComponent;
    public event Action<Skill> SkillEffect;
    public event Action<Skill> SkillUnEffect;
    public event Action<GameEntity, PropertyComponent> OnProperetyEffect;
    public event Action<GameEntity, PropertyComponent> OnProperetyunEffect;
    public event Action<SkillNode> OnTriggerComponentEffect;
    public event Action<SkillNode, Actor, ActorObj, Vector2> OnParallelTriggerEffect;
    public event Action<SkillNode, Actor> OnSkillNodeTrigger;
    public event Action<GameEntity, Skill> OnDurationEnd;
    public event Action OnRefreshOrganEffect;
    public event Action OnRefreshOrganEffectBySkinData;

    /// <summary>
    /// Subscribers that care about the affix itself run first, then those that only need to know
    /// the node changed, then the node. The node must not be null.
    /// </summary>
    public void NotifyAddSkillAffix(SkillNode node, SkillAffix affix)
    {
        OnAddSkillAffix?.Invoke(node, affix);
        foreach (var handler in m_AfterSkillAffixChange)
            handler(node);
        node.OnAfterSkillAffixChange();
    }

    /// <summary>
    /// The shared change handlers get only the node, so the affix and its index are known just to
    /// the OnRemoveSkillAffix subscribers, who run before them.
    /// </summary>
    public void NotifyRemoveSkillAffix(SkillNode node, SkillAffix affix, int index)
    {
        OnRemoveSkillAffix?.Invoke(node, affix, index);
        foreach (var handler in m_AfterSkillAffixChange)
            handler(node);
    }

    /// <summary>
    /// Reaches only the shared change handlers; the add and remove events stay silent because no
    /// particular affix is named.
    /// </summary>
    public void NotifyAfterSkillAffixChange(SkillNode skillNode)
    {
        foreach (var handler in m_AfterSkillAffixChange)
            handler(skillNode);
    }

    public void NotifyDamageComponentRefresh()
    {
        foreach (var handler in m_DamageComponentRefresh)
            handler();
    }

    public void NotifyDamageComponentRefresh(EnumNodeType nodeType) => OnDamageComponentRefreshWithType?.Invoke(nodeType);

    public void NotifyDamageEffectComponentRefresh()
    {
        foreach (var handler in m_DamageEffectComponentRefresh)
            handler();
    }

    /// <summary>
    /// For picks the handlers whose organs hang from this node, as filed when the raise begins; one
    /// added meanwhile waits for the next raise. The node itself is told last and must not be null,
    /// although the lookup alone would accept null.
    /// </summary>
    public void NotifyAfterDamageEffectComponentRefresh(SkillNode node)
    {
        foreach (var handler in m_AfterDamageEffectComponentRefresh.For(node))
            handler(node);
        node.NotifyOnAfterDamageEffectComponentRefresh();
    }

    public void NotifyRefreshDurationTime()
    {
        foreach (var handler in m_RefreshDurationTime)
            handler();
    }

    public void NotifyRefreshMuscleComponent() => OnRefreshMuscleComponent?.Invoke();

    public void NotifyRefreshCritDamageComponent()
    {
        foreach (var handler in m_RefreshCritDamageComponent)
            handler();
    }

    /// <summary>
    /// Calls the handlers filed under the listed nodes, each entry once and in the order they were
    /// added. For the list A, B, A, with entries 0 and 2 under A and 1 under B, the lookup gathers
    /// 0, 2, 1, 0, 2, sorts them and keeps 0, 1, 2. A null element selects the handlers filed under
    /// no organ; an empty list calls none. Each handler receives the whole list, not the node that
    /// matched.
    /// </summary>
    public void NotifyRefreshAttackSpeedComponent(IReadOnlyList<SkillNode> getChildNode)
    {
        foreach (var handler in m_RefreshAttackSpeedComponent.For(getChildNode))
            handler(getChildNode);
    }

    public void NotifySkillEffect(Skill s) => SkillEffect?.Invoke(s);

    public void NotifySkillUnEffect(Skill s) => SkillUnEffect?.Invoke(s);

    public void NotifyProperetyEffect(GameEntity entity, PropertyComponent c) => OnProperetyEffect?.Invoke(entity, c);

    public void NotifyProperetyUnEffect(GameEntity entity, PropertyComponent c) => OnProperetyunEffect?.Invoke(entity, c);

    public void NotifyTriggerComponentEffect(SkillNode node) => OnTriggerComponentEffect?.Invoke(node);

    public void NotifyParallelTriggerEffect(SkillNode node, Actor sender, ActorObj entity, Vector2 pos) =>
        OnParallelTriggerEffect?.Invoke(node, sender, entity, pos);

    public void NotifySkillNodeTrigger(SkillNode s, Actor target) => OnSkillNodeTrigger?.Invoke(s, target);

    public void NotifyDurationEnd(GameEntity entity, Skill s) => OnDurationEnd?.Invoke(entity, s);

    public void NotifyRefreshOrganEffect() => OnRefreshOrganEffect?.Invoke();

    public void NotifyRefreshOrganEffectBySkinData() => OnRefreshOrganEffectBySkinData?.Invoke();
}
