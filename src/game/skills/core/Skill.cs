namespace Orvix;

/// <summary>Anything that acts in a battle for an actor: a set of property components behind one on/off switch.</summary>
public partial class Skill : BaseSkill, ITimeTask
{
    /// <summary>Owns the components that belong to no real skill.</summary>
    public static Skill EmptySkill = new();

    public int ID;
    public string SkillAniName;
    public bool LoopFire;
    public int randomSeed;
    public SRandom SR;

    // A buff is a new skill of its own, made at each firing, and holds no components; until its first component a skill
    // reads one empty list that every such skill shares and nothing writes.
    private static readonly List<PropertyComponent> s_NoComponents = [];

    // Room for the components of nearly any skill at once, where a list that grew one at a time would make three arrays
    // on the way, and a pooled organ's list would grow again whenever it came back as a kind with more.
    private const int ComponentRoom = 8;
    private List<PropertyComponent> m_Components;

    /// <summary>Its own components, in the order added; changed only by adding and removing them.</summary>
    public List<PropertyComponent> Components => m_Components ?? s_NoComponents;

    // Made at the first loan: a buff is a new skill of its own, and few organs are ever lent a component.
    private List<PropertyComponent> m_OverridedComponents;

    /// <summary>Components lent by another organ; they win every look-up but keep their own skill.</summary>
    public List<PropertyComponent> OverridedComponents => m_OverridedComponents ??= [];

    public ProbabilityComponent ProbabilityComponent;
    public CritProbabilityComponent CritProbability;
    public CapacityComponent CapacityComponent;
    public float SkillEfficacy;

    // An id drawn when the skill was made, written out at the first read: nothing reads those of a monster's organs.
    private string m_UID;
    private Guid m_DrawnUID;
    private bool m_UIDUnwritten;

    static Skill() => Statics.Join(() =>
    {
        EmptySkill = new Skill();
        s_SpareProperties.Clear();
    });

    public bool Effect { get; private set; }

    public string UID
    {
        get
        {
            if (m_UIDUnwritten)
                (m_UID, m_UIDUnwritten) = (FC.WriteUID(m_DrawnUID), false);
            return m_UID;
        }
        set => (m_UID, m_UIDUnwritten) = (value, false);
    }

    public ProbabilityComponent GetProbabilityComponent => ProbabilityComponent;

    public CritProbabilityComponent GetCritProbabilityComponent => CritProbability;

    /// <summary>The actor that carries this skill; null for buffs, genes and traps.</summary>
    public Actor ReleaseActor => this switch
    {
        SkillNode node => node.Owner,
        BossSkill bossSkill => bossSkill.BossObj?.Actor,
        ActorSkill actorSkill => actorSkill.Owner,
        _ => null,
    };

    /// <summary>Gives the skill an id from <see cref="FC.DrawUID"/>, which <see cref="UID"/> writes out when first read.</summary>
    public void SetUID(Guid drawn) => (m_DrawnUID, m_UIDUnwritten) = (drawn, true);

    public void AddComponent(PropertyComponent component)
    {
        foreach (PropertyComponent held in Components)
        {
            if (held.GetType() == component.GetType())
            {
                Log.Info($"this {this} add repeate component {component}");
                return;
            }
        }

        (m_Components ??= new(ComponentRoom)).Add(component);
        component.OnCreateAtSkill(this);
        PointShortcutAt(component);
    }

    public void RemoveComponent(PropertyComponent component)
    {
        component.DetachSkill();
        m_Components?.Remove(component);
    }

    public void AddOverrideComponent(PropertyComponent component)
    {
        m_OverridedComponents ??= [];
        if (m_OverridedComponents.Contains(component))
            return;

        m_OverridedComponents.Add(component);
        PointShortcutAt(component);
    }

    public void RemoveOverrideComponent(PropertyComponent component)
    {
        if (m_OverridedComponents?.Remove(component) != true)
            return;

        if (component == ProbabilityComponent)
            ProbabilityComponent = GetComponent<ProbabilityComponent>();
        if (component == CritProbability)
            CritProbability = GetComponent<CritProbabilityComponent>();
    }

    public void DetachAllComponents()
    {
        for (int i = 0; i < Components.Count; i++)
            Components[i].DetachSkill();
    }

    public T GetComponent<T>() where T : class
    {
        if (m_OverridedComponents != null)
        {
            foreach (PropertyComponent component in m_OverridedComponents)
            {
                if (component is T lent)
                    return lent;
            }
        }

        foreach (PropertyComponent component in Components)
        {
            if (component is T own)
                return own;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public bool CheckProbability() => ProbabilityComponent == null || ProbabilityComponent.CheckEffect();

    public bool CheckCirt(int addValue, Actor target) => CritProbability != null && CritProbability.CheckEffect(addValue, target);

    public void SetEffect(bool effect)
    {
        if (effect == Effect)
        {
            Log.Info($"---- repeate SetEffect {effect} {ID} {GetHashCode()}   当前时间{GameDriver.I.FrameCount}");
            return;
        }

        Effect = effect;
        if (effect)
            SkillEffect();
        else
            SkillUnEffect();

        for (int i = 0; i < Components.Count; i++)
        {
            if (effect)
                Components[i].Effect();
            else
                Components[i].UnEffect();
        }
    }

    public virtual void SkillEffect()
    {
        EventHub.I.ListenForEarlyWarnings(this);
        EventHub.I.NotifySkillEffect(this);
    }

    public virtual void SkillUnEffect()
    {
        EventHub.I.StopListeningForEarlyWarnings(this);
        EventHub.I.NotifySkillUnEffect(this);
        OnRemoveTask();
    }

    public virtual void OnSkillEarlyWarningLogic(Actor atker, Skill s, Actor target, bool useWorldPos)
    {
        if (s != this)
            return;

        if (TryGetComponent(out SkillRangeWaringComponent telegraph))
            telegraph.CalSkillRange(atker, target).UseWorldPos = useWorldPos;
        else
            Log.Error("not have skill provide skillwarning data at " + s);
    }

    /// <summary>Returns the skill to the state of a new one. Its owner has already detached the components.</summary>
    public virtual void OnRelease()
    {
        ID = 0;
        UID = null;
        SkillAniName = null;
        SR = null;
        LoopFire = false;
        randomSeed = 0;

        foreach (PropertyComponent component in Components)
            component.ReleaseToPool();
        m_Components?.Clear();
        m_OverridedComponents?.Clear();
        ProbabilityComponent = null;
        CritProbability = null;
        CapacityComponent = null;
        SkillEfficacy = 0;
        Effect = false;

        ResetAffixSettings();
        curCheckId = null;
        ClearShowProperties();
        skillTaskDic?.Clear();
        m_TaskIds?.Clear();
    }

    public override string ToString() => $"skill, id ={ID},uid = {UID},effect ={Effect}";

    private void PointShortcutAt(PropertyComponent component)
    {
        if (component is ProbabilityComponent probability)
            ProbabilityComponent = probability;
        else if (component is CritProbabilityComponent crit)
            CritProbability = crit;
    }
}
