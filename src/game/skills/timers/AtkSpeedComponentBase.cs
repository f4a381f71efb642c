namespace Orvix;

/// <summary>An interval timer: it holds its values on an organ and ticks as a copy on an entity. Times are in seconds.</summary>
public abstract class AtkSpeedComponentBase : PropertyComponent, IPropertyToEntity, ITriggerNode
{
    private Action<IReadOnlyList<SkillNode>> m_Refresh;
    private Action<SkillNode> m_AffixChanged;

    // The organ whose attack-speed refreshes this timer hears.
    private SkillNode m_Watched;

    public float atkInterval;
    public float orlAtkInterval;

    /// <summary>Time since the last firing.</summary>
    public float Count;

    public bool Pause;
    public bool Freeze;
    public bool AttackDone;

    /// <summary>Speed bonus as a fraction: 0.5 fires half as often again.</summary>
    public float AddScale;

    public SkillNode SkillNode;

    /// <summary>On an actor, a firing waits for the hit moment of the attack animation.</summary>
    public bool TimeDoneWaitAni;

    /// <summary>Extra firings that follow each firing.</summary>
    public int RunCount;

    public ActorObj ActorObj;
    public int triggerCount;

    // Made once, since a monster's every attack hands it over.
    private Action<Actor, GameEntity> m_DelayedFiring;

    public bool IsIntervalChanged { get; set; }

    public float AtkInterval
    {
        get => atkInterval;
        set
        {
            IsIntervalChanged |= atkInterval != value;
            atkInterval = value;
        }
    }

    public float OrlAtkInterval
    {
        get => orlAtkInterval;
        set
        {
            IsIntervalChanged |= orlAtkInterval != value;
            orlAtkInterval = value;
        }
    }

    public PropertyToEntityNodePos ToEntityNodePos { get; set; }

    public IEffectComponent NotifyComponent { get; set; }

    public virtual float FinalAtkInterval => atkInterval;

    public virtual float FinalOrlAtkInterval => orlAtkInterval;

    public abstract string propertyName { get; }

    public bool IgnoreIntervalWarning => SkillNode?.ParentNode is { AffixTriggerOneTimes: true };

    /// <summary>
    /// Changes at each return to the pool. A firing can end the entity that carries the timer, so callers compare it.
    /// </summary>
    public int Lease { get; private set; }

    private bool WaitsForAnimation => TimeDoneWaitAni && NotifyComponent is not ManualTriggerComponent;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        // A pooled component keeps its handlers, so that a monster's organs subscribe without making them anew.
        m_Refresh ??= OnRefreshAttackSpeedComponent;
        m_AffixChanged ??= OnAfterSkillAffixChange;
        EventHub.I.WatchAttackSpeedOf(m_Watched = SkillNode, m_Refresh);
        EventHub.I.OnAfterSkillAffixChange += m_AffixChanged;
        UpdateValue();
    }

    public override void DetachSkill()
    {
        EventHub.I.UnwatchAttackSpeedOf(m_Watched, m_Refresh);
        EventHub.I.OnAfterSkillAffixChange -= m_AffixChanged;
    }

    public override void SetOwner(GameEntity owner)
    {
        base.SetOwner(owner);
        ActorObj = owner as ActorObj;
    }

    public virtual PropertyComponent Clone()
    {
        AtkSpeedComponentBase copy = GetPoolItem();
        copy.AddScale = AddScale;
        copy.atkInterval = FinalAtkInterval;
        copy.orlAtkInterval = FinalOrlAtkInterval;
        copy.Skill = Skill;
        copy.SkillNode = SkillNode;
        copy.NotifyComponent = NotifyComponent;
        copy.TimeDoneWaitAni = TimeDoneWaitAni;
        copy.RunCount = RunCount;
        return copy;
    }

    /// <summary>Changes the speed bonus; the elapsed share of the interval stays the same.</summary>
    public void AffixAddScale(float v)
    {
        float speed = 1 + AddScale;
        if (speed + v != 0)
            Count *= speed / (speed + v);
        AddScale += v;
        UpdateValue();
    }

    public void UpdateValue()
    {
        float interval = AddScale > -1 ? orlAtkInterval / (1 + AddScale) : float.MaxValue;
        AtkInterval = interval;
        if (ActorObj?.Actor?.ActorData is { } data)
            AtkInterval = interval / (1 + data.AtkSpeedAddScale);

        Skill.SetShowPropertie(propertyName, FinalAtkInterval);
        SkillNode?.CalAbnormalReason();
    }

    public virtual bool CheckTriggerCondition() => Count >= FinalAtkInterval;

    public virtual void TimeDone(Actor sender, GameEntity e)
    {
        if (ActorObj?.Actor is { } actor)
        {
            actor.SkillCDDown = true;
            if (WaitsForAnimation)
            {
                sender.SkillDelayFireAction = m_DelayedFiring ??= Effect;
                return;
            }
        }

        SkillNode organ = SkillNode;
        int lease = Lease;
        Effect(sender, e);
        EventHub.I.NotifyParallelTriggerEffect(organ, sender, e as ActorObj, e.GetPos());
        if (Lease == lease && IsIntervalChanged)
        {
            organ?.OnAtkIntervalChanged();
            IsIntervalChanged = false;
        }
    }

    /// <summary>One firing, at once.</summary>
    public void Effect(Actor sender, GameEntity e)
    {
        if (Skill == null)
            return;

        int lease = Lease;
        triggerCount++;
        Relay(NotifyComponent, sender, e);
        e.AtkIntervalDone();
        if (Lease != lease)
            return;

        AttackDone = true;
        if (WaitsForAnimation && ActorObj?.Actor is { } actor)
            actor.SkillDelayFireAction = null;
    }

    /// <summary>Works off queued repeats.</summary>
    public virtual void RunLoop(float dt)
    {
    }

    protected abstract AtkSpeedComponentBase GetPoolItem();

    protected virtual void OnRefreshAttackSpeedComponent(IReadOnlyList<SkillNode> childNodes)
    {
        for (int i = 0; i < childNodes.Count; i++)
        {
            if (childNodes[i] == SkillNode)
            {
                UpdateValue();
                return;
            }
        }
    }

    protected override void onRelease()
    {
        base.onRelease();
        Lease++;
        Pause = false;
        Freeze = false;
        Count = 0;
        AttackDone = false;
        AddScale = 0;
        TimeDoneWaitAni = false;
        RunCount = 0;
        IsIntervalChanged = false;
        SkillNode = null;
        triggerCount = 0;

        // Not every next user is wired, and it must not fire this one's organ.
        NotifyComponent = null;
    }

    private static void Relay(IEffectComponent receiver, Actor sender, GameEntity e)
    {
        if (receiver == null)
            return;

        if (e is BeamEffect beam)
        {
            // The first firing may end the beam.
            ActorObj end = beam.m_end;
            receiver.Effect(sender, beam.m_start);
            receiver.Effect(sender, end);
        }
        else
        {
            receiver.Effect(sender, e);
        }
    }

    private void OnAfterSkillAffixChange(SkillNode skillNode)
    {
        if (SkillNode != null && (skillNode == SkillNode || skillNode == SkillNode.ParentNode))
            UpdateValue();
    }
}
