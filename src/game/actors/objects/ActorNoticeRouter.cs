/*
 * Subscribes one forwarding handler per notice to the hub and passes the notice to the object its
 * actor is bound to. BoundObj is looked up when the notice arrives, so an actor bound later, or to
 * another object, needs no new subscription. A null actor, or one without an object, drops the
 * notice.
 */
namespace Orvix;

/// <summary>Hands each notice that only one actor's object acts on straight to that object.</summary>
/// <remarks>Every actor raises these all the time; were every object to listen, a crowd would cost its size squared.</remarks>
internal static class ActorNoticeRouter
{
    private static EventHub s_Hub;

    /// <summary>
    /// After this reset the next Listen subscribes to whatever hub it is given.
    /// </summary>
    static ActorNoticeRouter() => Statics.Join(() => s_Hub = null);

    public static void Listen(EventHub hub)
    {
        // A second call with the same hub must add nothing, or each notice would reach its object
        // twice. Only the latest hub is remembered, so going back to an earlier one would
        // subscribe again.
        if (s_Hub == hub)
            return;

        s_Hub = hub;
        hub.OnNotifyActorAIMove += (actor, x, y, speed) => actor?.BoundObj?.OnNotifyActorAIMove(actor, x, y, speed);
        hub.OnNotifyActorAIKeepMoving += (actor, move) => actor?.BoundObj?.OnNotifyActorAIKeepMoving(actor, move);
        hub.OnNotifyActorAIEscape += (actor, x, y) => actor?.BoundObj?.OnNotifyActorAIEscape(actor, x, y);
        hub.OnActorAIIdle += actor => actor?.BoundObj?.OnActorAIIdle(actor);
        hub.OnSkillEarlyWarning += (actor, skill) => actor?.BoundObj?.OnSkillEarlyWarning(actor, skill);
        hub.OnSkillActorWarning += (actor, shown) => actor?.BoundObj?.AttackWarningEffect(actor, shown);
        hub.OnPlayActorSkillFrontAni += (actor, skill) => actor?.BoundObj?.OnPlayActorSkillFrontAni(actor, skill);
        hub.OnPlayActorSkillAni += (actor, skill) => actor?.BoundObj?.OnPlayActorSkillAni(actor, skill);
        hub.OnPlayActorSkillBackAni += (actor, skill) => actor?.BoundObj?.OnPlayActorSkillBackAni(actor, skill);
        hub.OnAddActorEffect += (actor, id, loop, ignoreFreeze) => actor?.BoundObj?.OnAddActorEffect(actor, id, loop, ignoreFreeze);
        hub.OnAddHpEffect += actor => actor?.BoundObj?.OnAddHpEffect(actor);
        hub.OnActorFreeze += (actor, freeze) => actor?.BoundObj?.OnActorFreeze(actor, freeze);
        hub.EnterGhostState += (actor, enter) => actor?.BoundObj?.EnterGhostState(actor, enter);
        hub.EnterDashState += (actor, speed, enter) => actor?.BoundObj?.EnterDashState(actor, speed, enter);
        hub.OnActorRepel += (actor, aim) => actor?.BoundObj?.OnRepel(actor, aim);
    }
}
