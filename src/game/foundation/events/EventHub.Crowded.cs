using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvix;

// The events with a subscriber or two for every monster alive or every organ owned.
public partial class EventHub
{
    private readonly CrowdRoster<Action<Actor, Skill, Actor, bool>> m_SkillEarlyWarningLogic = new();

    // How many times each skill in effect listens for its warnings.
    private readonly Dictionary<Skill, int> m_EarlyWarningListeners = [];
    private readonly CrowdRoster<Action<ActorObj, Actor>> m_ActorColliderEnter = new();
    private readonly CrowdRoster<Action<ActorObj, string>> m_ActorTouchNoneActor = new();
    private readonly CrowdRoster<Action<SkillNode>> m_AfterSkillAffixChange = new();
    private readonly CrowdRoster<Action> m_DamageComponentRefresh = new();
    private readonly ParentRoster<Action<SkillNode>> m_AfterDamageEffectComponentRefresh = new();
    private readonly CrowdRoster<Action> m_DamageEffectComponentRefresh = new();
    private readonly KeyedRoster<SkillNode, Action<IReadOnlyList<SkillNode>>> m_RefreshAttackSpeedComponent = new();
    private readonly CrowdRoster<Action> m_RefreshDurationTime = new();
    private readonly CrowdRoster<Action<SkillNode, BrainNode>> m_DisconnectFromBrain = new();
    private readonly CrowdRoster<Action<Actor>> m_RefreshNodeCapacity = new();
    private readonly CrowdRoster<Action> m_RefreshCritDamageComponent = new();

    public event Action<Actor, Skill, Actor, bool> OnSkillEarlyWarningLogic
    {
        add => m_SkillEarlyWarningLogic.Add(value);
        remove => m_SkillEarlyWarningLogic.Remove(value);
    }

    /// <summary>
    /// Has the skill's <see cref="Skill.OnSkillEarlyWarningLogic"/> hear the warnings that name it, once more for each call.
    /// </summary>
    /// <remarks>
    /// A skill heeds no warning but its own, and every skill in effect listens: each warning goes to the skill that it
    /// names alone, and a new skill, a buff above all, makes no handler.
    /// </remarks>
    public void ListenForEarlyWarnings(Skill skill) => CollectionsMarshal.GetValueRefOrAddDefault(m_EarlyWarningListeners, skill, out _)++;

    public void StopListeningForEarlyWarnings(Skill skill)
    {
        ref int listens = ref CollectionsMarshal.GetValueRefOrNullRef(m_EarlyWarningListeners, skill);
        if (Unsafe.IsNullRef(ref listens))
            return;
        if (--listens == 0)
            m_EarlyWarningListeners.Remove(skill);
    }

    public event Action<ActorObj, Actor> OnActorColliderEnter
    {
        add => m_ActorColliderEnter.Add(value);
        remove => m_ActorColliderEnter.Remove(value);
    }

    public event Action<ActorObj, string> OnActorTouchNoneActor
    {
        add => m_ActorTouchNoneActor.Add(value);
        remove => m_ActorTouchNoneActor.Remove(value);
    }

    public event Action<SkillNode> OnAfterSkillAffixChange
    {
        add => m_AfterSkillAffixChange.Add(value);
        remove => m_AfterSkillAffixChange.Remove(value);
    }

    public event Action OnDamageComponentRefresh
    {
        add => m_DamageComponentRefresh.Add(value);
        remove => m_DamageComponentRefresh.Remove(value);
    }

    /// <summary>
    /// Calls the handler when an organ's efficiency is told, if that organ is then the parent of <paramref name="organ"/>;
    /// the handler is free to check again.
    /// </summary>
    public void ListenForParentEfficiency(SkillNode organ, Action<SkillNode> handler) =>
        m_AfterDamageEffectComponentRefresh.Add(organ, handler);

    public void StopListeningForParentEfficiency(Action<SkillNode> handler) => m_AfterDamageEffectComponentRefresh.Remove(handler);

    /// <summary>Tells the hub that the organ has a new parent, as soon as it has.</summary>
    public void NotifyOrganReparented(SkillNode organ) => m_AfterDamageEffectComponentRefresh.Reparented(organ);

    public event Action OnDamageEffectComponentRefresh
    {
        add => m_DamageEffectComponentRefresh.Add(value);
        remove => m_DamageEffectComponentRefresh.Remove(value);
    }

    /// <summary>Calls the handler when a refresh of attack speeds names the organ.</summary>
    public void WatchAttackSpeedOf(SkillNode organ, Action<IReadOnlyList<SkillNode>> handler) =>
        m_RefreshAttackSpeedComponent.Add(organ, handler);

    public void UnwatchAttackSpeedOf(SkillNode organ, Action<IReadOnlyList<SkillNode>> handler) =>
        m_RefreshAttackSpeedComponent.Remove(organ, handler);

    public event Action OnRefreshDurationTime
    {
        add => m_RefreshDurationTime.Add(value);
        remove => m_RefreshDurationTime.Remove(value);
    }

    public event Action<SkillNode, BrainNode> OnDisconnectFromBrain
    {
        add => m_DisconnectFromBrain.Add(value);
        remove => m_DisconnectFromBrain.Remove(value);
    }

    public event Action<Actor> OnRefreshNodeCapacity
    {
        add => m_RefreshNodeCapacity.Add(value);
        remove => m_RefreshNodeCapacity.Remove(value);
    }

    public event Action OnRefreshCritDamageComponent
    {
        add => m_RefreshCritDamageComponent.Add(value);
        remove => m_RefreshCritDamageComponent.Remove(value);
    }

    /// <summary>Whether a refresh of critical chances or a change of affixes is being told, to handlers that may have left since.</summary>
    public bool CritChangeUnderWay => m_RefreshCritDamageComponent.IsRaising || m_AfterSkillAffixChange.IsRaising;
}
