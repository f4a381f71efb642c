namespace Orvix;

/// <summary>Leads from an actor to its scene object on the current map.</summary>
public static class ActorExtension
{
    public static ActorObj GetActorObj(this Actor actor) => MapSceneManager.CurMap?.GetActorObj(actor);
}
