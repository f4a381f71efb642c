namespace Orvix;

/// <summary>Spawns one actor where it stands, as soon as its map is up.</summary>
public class CarpetPoint : Behaviour
{
    [Bind(Optional = true)] public int actorId = 2050503;

    protected override void OnFirstFrame() => EventHub.I.NotifyOnAddActor(ActorFactory.I.CreateActor(actorId, SceneObject.Position));
}
