/*
 * Spreads changes to an actor's buffs, states, hit points and shell. A buff's arrival and removal
 * go through block rosters, walked handler by handler; the rest are plain delegates that do
 * nothing when empty. The hub applies none of these changes: amounts and flags reach the handlers
 * just as the caller gave them.
 */
namespace Orvix;

// Buffs, states, hit points and shell.
public partial class EventHub
{
    // Every pooled object of its kind joins these.
    private readonly BlockRoster<Action<ActorBuff>> m_AddNewActorBuff = new();
    private readonly BlockRoster<Action<ActorBuff>> m_RemoveActorBuff = new();

    public event Action<ActorBuff> OnAddNewActorBuff
    {
        // Add and Remove act on the roster that NotifyOnAddNewActorBuff walks, so no delegate is
        // combined here.
        add => m_AddNewActorBuff.Add(value);
        remove => m_AddNewActorBuff.Remove(value);
    }

    /// <summary>
    /// Handlers get the caller's own list rather than a copy, so one that changes it changes what
    /// later handlers see.
    /// </summary>
    public event Action<ActorBuff, List<BuffLayer>> OnAddActorBuffLayers;
    public event Action<ActorBuff> OnRemoveActorBuff
    {
        add => m_RemoveActorBuff.Add(value);
        remove => m_RemoveActorBuff.Remove(value);
    }

    /// <summary>
    /// The two actors are the sender and then the target.
    /// </summary>
    public event Action<ActorBuff, BuffLayerGroup, Skill, Actor, Actor> OnOneGroupLayerOver;
    /// <summary>
    /// One event serves both entering and leaving; the flag is true on entering. The dash event
    /// works the same way, with the speed placed before its flag.
    /// </summary>
    public event Action<Actor, bool> EnterGhostState;
    public event Action<Actor, float, bool> EnterDashState;
    public event Action<Actor, Vector2> OnActorRepel;
    public event Action<Actor, int> OnActorAddHP;
    public event Action<Actor> OnAddHpEffect;
    /// <summary>
    /// The actor that loses the hit points comes first and the one that caused it third, after the
    /// amount.
    /// </summary>
    public event Action<Actor, int, Actor, Skill> OnActorReduceHP;
    public event Action<Actor> OnActorMaxHPUpdated;
    public event Action<Actor, int> OnActorSetShell;
    public event Action<Actor, int> OnActorReduceShell;
    public event Action<Actor, int> OnActorRemoveShell;

    public void NotifyOnAddNewActorBuff(ActorBuff buff)
    {
        // The roster exists from the hub's construction, so an empty one needs no null check,
        // unlike the plain events.
        foreach (Action<ActorBuff> handler in m_AddNewActorBuff)
            handler(buff);
    }

    public void NotifyOnAddActorBuffLayer(ActorBuff buff, List<BuffLayer> buffLayers) =>
        OnAddActorBuffLayers?.Invoke(buff, buffLayers);

    public void NotifyOnRemoveActorBuff(ActorBuff buff)
    {
        foreach (Action<ActorBuff> handler in m_RemoveActorBuff)
            handler(buff);
    }

    public void NotifyOneGroupLayerOver(ActorBuff buff, BuffLayerGroup group, Skill skill, Actor sender, Actor target) =>
        OnOneGroupLayerOver?.Invoke(buff, group, skill, sender, target);

    public void NotifyEnterGhostState(Actor actor, bool enter) => EnterGhostState?.Invoke(actor, enter);

    public void NotifyEnterDashState(Actor actor, float speed, bool enter) => EnterDashState?.Invoke(actor, speed, enter);

    public void NotifyActorRepel(Actor actor, Vector2 pos) => OnActorRepel?.Invoke(actor, pos);

    public void NotifyOnActorAddHP(Actor actor, int v) => OnActorAddHP?.Invoke(actor, v);

    public void NotifyAddHpEffect(Actor actor) => OnAddHpEffect?.Invoke(actor);

    public void NotifyOnActorReduceHP(Actor target, int value, Actor by, Skill s) =>
        OnActorReduceHP?.Invoke(target, value, by, s);

    /// <summary>
    /// Gives the actor without the new maximum, so a handler that needs the number has to read it
    /// from the actor.
    /// </summary>
    public void NotifyActorMaxHPUpdated(Actor actor) => OnActorMaxHPUpdated?.Invoke(actor);

    public void NotifyActorSetShell(Actor target, int v) => OnActorSetShell?.Invoke(target, v);

    public void NotifyActorReduceShell(Actor target, int v) => OnActorReduceShell?.Invoke(target, v);

    public void NotifyActorRemoveShell(Actor target, int v) => OnActorRemoveShell?.Invoke(target, v);
}
