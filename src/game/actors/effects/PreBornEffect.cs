/*
 * Shows a warning at an actor's place and, on an animation event, calls back to create the actor's
 * object. SetActor must follow the pool's Get, because release clears the actor and the callback.
 * The warning returns to its pool through End, called on a state's exit or when the hub clears the
 * actor or the battle's effects.
 */
namespace Orvix;

/// <summary>The warning played where an actor is about to appear; an event of its animation creates the actor's object.</summary>
public sealed class PreBornEffect : Behaviour, IPoolItem
{
    public Actor CreateActor;
    public Animator Animator;
    public bool active;

    private Action<Actor> AC_CreatActorobj;

    public void SetActor(Actor actor, Action<Actor> Ac_CreatActorobj)
    {
        CreateActor = actor;
        AC_CreatActorobj = Ac_CreatActorobj;
        SceneObject.Position = actor.ActorData.Pos;
    }

    public void EventCreateActor()
    {
        Action<Actor> create = AC_CreatActorobj;
        // Cleared before the call, so a repeated event cannot create the actor twice.
        AC_CreatActorobj = null;

        // An actor removed while its warning plays must not appear after all.
        if (CreateActor is { Removeing: false })
            create?.Invoke(CreateActor);
    }

    public void End()
    {
        // Several sources may end the same warning, and the hub also reaches pooled ones; only the
        // first call in each use releases it.
        if (active)
            Pool.I.Release(this);
    }

    public void OnGet()
    {
        active = true;
        SceneObject.SetActive(true);
    }

    public void OnRelease()
    {
        active = false;
        AC_CreatActorobj = null;
        CreateActor = null;
        SceneObject.SetActive(false);
        // A warning released during a freeze has speed 0, and would stand still for its next user.
        Animator.Speed = 1f;
    }

    protected override void OnCreated()
    {
        Animator = SceneObject.Get<Animator>();
        // The state's exit is the normal end; the handlers stay joined for the object's whole
        // life, in or out of the pool.
        Animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (_, _) => End());
        EventHub.I.OnClearPreBornActor += OnClearPreBornActor;
        EventHub.I.OnClearBattleEffect += End;
        EventHub.I.OnGameFreeze += OnGameFreeze;
    }

    private void OnClearPreBornActor(Actor actor)
    {
        if (actor == CreateActor)
            End();
    }

    private void OnGameFreeze(bool freeze)
    {
        if (active)
            Animator.Speed = freeze ? 0f : 1f;
    }

    /// <summary>The warnings, one group for each template.</summary>
    public sealed class Pool : GroupObjectPool<PreBornEffect>
    {
        private readonly PoolContainer m_Container = new(nameof(PreBornEffect));

        protected override PreBornEffect CreateNewOne(string groupName) =>
            AssetManager.LoadActorPreBornEffect(groupName, true, m_Container.SceneObject)?.Add<PreBornEffect>();
    }
}
