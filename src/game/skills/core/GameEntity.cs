namespace Orvix;

/// <summary>A pooled scene object of a battle, which carries copies of the components of the skill that made it.</summary>
public abstract class GameEntity : Behaviour, IPoolItem
{
    /// <summary>Rises at each return to the pool, so that a holder can tell its entity from the next user's.</summary>
    public int Version;

    public readonly List<PropertyComponent> PComponents = [];

    /// <summary>The actor on whose behalf the entity's components fire.</summary>
    public Actor Sender;

    // Many links may follow one entity: a plain multicast would be copied whole at every link that joins or leaves it.
    private Roster<Action> m_RemoveActions;

    /// <summary>True between leaving the pool and returning to it.</summary>
    public bool active;

    public Skill CreateSkill { get; set; }

    /// <summary>Called, in the order joined, when the entity returns to its pool.</summary>
    public event Action onRemoveActions
    {
        add => (m_RemoveActions ??= new Roster<Action>()).Add(value);
        remove => m_RemoveActions?.Remove(value);
    }

    public virtual void OnGet()
    {
        OnGetInside();
        active = true;
    }

    public virtual void OnRelease()
    {
        RemoveSkillComponent();
        OnReleaseInside();
        CreateSkill = null;
        active = false;
        Version++;
    }

    /// <summary>The entity's lifetime has run out.</summary>
    public abstract void DurationEnd();

    public abstract void ReleaseToPool();

    /// <summary>One of the entity's timers has just fired.</summary>
    public virtual void AtkIntervalDone()
    {
    }

    public virtual string GetDebugInfo() => "gameentity";

    public virtual Vector2 GetPos() => SceneObject.Position;

    public virtual void SetPos(Vector2 pos) => SceneObject.Position = pos;

    /// <summary>One step of travel; kinds with a body move that instead.</summary>
    public virtual void MovePostion(Vector2 pos) => SceneObject.Position = pos;

    public virtual void SetPropertyComponent(PropertyComponent component)
    {
        PComponents.Add(component);
        if (component is MoveComponent move)
            move.Dir = SceneObject.Right;

        component.SetOwner(this);
        component.Effect();
        EventHub.I.NotifyProperetyEffect(this, component);
    }

    public virtual void RemovePropertyComponent(PropertyComponent component)
    {
        if (component == null)
        {
            Log.Error("null component at remove");
            return;
        }

        component.UnEffect();
        component.ReleaseToPool();
        PComponents.Remove(component);
        EventHub.I.NotifyProperetyUnEffect(this, component);
    }

    public void RemoveSkillComponent()
    {
        while (PComponents.Count > 0)
            RemovePropertyComponent(PComponents[0]);
    }

    public List<PropertyComponent> GetPropertyComponents() => PComponents;

    public T GetPropertyComponent<T>() where T : class
    {
        foreach (PropertyComponent component in PComponents)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetPropertyComponent<T>(Skill s) where T : class
    {
        foreach (PropertyComponent component in PComponents)
        {
            if (component.Skill == s && component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Gives this entity back to its kind's pool, unless it is there already.</summary>
    protected void ReleaseOnceTo<T>(ObjectPool<T> pool) where T : GameEntity
    {
        if (active)
            pool.Release((T)this);
    }

    protected override void OnCreated() => EventHub.I.OnClearBattleEffect += OnClearBattleEffect;

    protected override void OnDestroyed() => EventHub.I.OnClearBattleEffect -= OnClearBattleEffect;

    protected virtual void OnGetInside()
    {
    }

    protected virtual void OnReleaseInside()
    {
        EventHub.I.NotifyOnGameEntityRemove(this);
        OnRemoved();
    }

    protected virtual void OnRemoved()
    {
        if (m_RemoveActions == null)
            return;

        foreach (Action removed in m_RemoveActions)
            removed();
    }

    private void OnClearBattleEffect()
    {
        if (active && CreateSkill != null && this is not ActorObj)
            ReleaseToPool();
    }

    /// <summary>The pool of one kind of entity, with a stack for each template.</summary>
    public abstract class Pool<T> : GroupObjectPool<T> where T : Behaviour, IPoolItem
    {
        private static SceneObject s_Container;

        static Pool() => Statics.Join(() => s_Container = null);

        /// <summary>The parent of all instances, named after their kind; it outlives every map.</summary>
        public static SceneObject Container
        {
            get
            {
                if (!s_Container.Exists())
                    s_Container = new SceneObject(typeof(T).Name);
                return s_Container;
            }
        }
    }
}
