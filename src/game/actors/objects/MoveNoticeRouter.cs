namespace Orvix;

/// <summary>Hands each movement notice of the AI to the one object it is for.</summary>
/// <remarks>Every actor raises these every frame; were every object to listen, a crowd would cost its size squared.</remarks>
internal static class MoveNoticeRouter
{
    private static EventHub s_Hub;

    static MoveNoticeRouter() => Statics.Join(() => s_Hub = null);

    public static void Listen(EventHub hub)
    {
        if (s_Hub == hub)
            return;

        s_Hub = hub;
        hub.OnNotifyActorAIMove += (actor, x, y, speed) => actor?.BoundObj?.OnNotifyActorAIMove(actor, x, y, speed);
        hub.OnNotifyActorAIKeepMoving += (actor, move) => actor?.BoundObj?.OnNotifyActorAIKeepMoving(actor, move);
        hub.OnNotifyActorAIEscape += (actor, x, y) => actor?.BoundObj?.OnNotifyActorAIEscape(actor, x, y);
        hub.OnActorAIIdle += actor => actor?.BoundObj?.OnActorAIIdle(actor);
    }
}
