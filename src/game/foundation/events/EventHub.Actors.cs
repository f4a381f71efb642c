/*
 * Carries news of dying actors, of skill warnings and of skill animations from the code that
 * raises it to whoever subscribed. Most events here are plain delegates that a matching Notify
 * method invokes, doing nothing when no one listens. The deaths told afterwards go through a
 * roster instead, which plain subscribers and those that follow one killer share. An early warning
 * also draws on the listener counts and the handler roster that the hub keeps for its crowded
 * events.
 */
namespace Orvix;

// Deaths, telegraphs and skill animations.
public partial class EventHub
{
    // Every pooled object of its kind joins these.
    private readonly DeathRoster<Actor, Action<Actor, Actor>> m_AfterActorDied = new();

    public event Action<Actor, Actor, Skill, ActorRemoveType> OnBeforeActorDied;
    public event Action<Actor, Actor> OnAfterActorDied
    {
        // Subscribers go into the roster that WatchKillsBy also joins, so the two kinds of handler
        // keep one common order.
        add => m_AfterActorDied.Add(value);
        remove => m_AfterActorDied.Remove(value);
    }

    public event Action<ActorObj, ActorMark> OnActorMarkRemove;
    public event Action<Actor, Skill> OnSkillEarlyWarning;
    public event Action<Actor, bool> OnSkillActorWarning;
    public event Action<Skill> OnSkillWarningEnd;
    public event Action<Actor, Skill> OnPlayActorSkillFrontAni;
    public event Action<Actor, Skill> OnPlayActorSkillBackAni;
    public event Action<Actor, Skill> OnPlayActorSkillAni;
    public event Action<ActorObj, string> OnAnimationEventAct;

    public void NotifyOnBeforeActorDied(Actor actor, Actor attacker, Skill s, ActorRemoveType removeType) =>
        OnBeforeActorDied?.Invoke(actor, attacker, s, removeType);

    /// <summary>
    /// Joins a handler that hears only the deaths caused by the actor that it follows, in the place among the handlers
    /// of <see cref="OnAfterActorDied"/> that it would have had as one of them.
    /// </summary>
    internal DeathRoster<Actor, Action<Actor, Actor>>.Watch WatchKillsBy(Action<Actor, Actor> handler) => m_AfterActorDied.Join(handler);

    public void NotifyOnAfterActorDied(Actor actor, Actor attacker)
    {
        // The attacker picks the handlers: a handler that follows one actor is reached by that
        // actor's kills, yet it still receives both the dead actor and the attacker.
        foreach (Action<Actor, Actor> handler in m_AfterActorDied.For(attacker))
            handler(actor, attacker);
    }

    public void NotifyOnActorMarkRemove(ActorObj actorObj, ActorMark mark) => OnActorMarkRemove?.Invoke(actorObj, mark);

    public void NotifyOnSkillEarlyWarning(Actor actor, Skill s, Actor target, bool useWorldPos)
    {
        // A null skill can't be a dictionary key, so it counts as zero listeners; the two later
        // stages still run for it. The count is read once: a skill that listens twice gets two
        // calls, even if it stops listening during the first.
        int listens = s == null ? 0 : m_EarlyWarningListeners.GetValueOrDefault(s);
        for (int i = 0; i < listens; i++)
            s.OnSkillEarlyWarningLogic(actor, s, target, useWorldPos);
        foreach (var handler in m_SkillEarlyWarningLogic)
            handler(actor, s, target, useWorldPos);
        // Comes last, after the skill's own logic and the roster, and leaves out the target and
        // the position flag.
        OnSkillEarlyWarning?.Invoke(actor, s);
    }

    public void NotifyOnSkillActorWarning(Actor atker, bool start) => OnSkillActorWarning?.Invoke(atker, start);

    public void NotifySkillWarningEnd(Skill s) => OnSkillWarningEnd?.Invoke(s);

    public void NotifylayActorSkillFrontAni(Actor target, Skill s) => OnPlayActorSkillFrontAni?.Invoke(target, s);

    public void NotifylayActorSkillBackAni(Actor target, Skill s) => OnPlayActorSkillBackAni?.Invoke(target, s);

    public void NotifyPlayActorSkillAni(Actor target, Skill s) => OnPlayActorSkillAni?.Invoke(target, s);

    public void NotifyAnimationEventAct(ActorObj target, string event_name) => OnAnimationEventAct?.Invoke(target, event_name);
}
