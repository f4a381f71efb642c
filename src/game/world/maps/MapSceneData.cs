namespace Orvix;

/// <summary>The record of a loaded map: its size and the actors in play on it.</summary>
public class MapSceneData
{
    public List<Actor> Actors = [];
    public Dictionary<int, Actor> ActorDataDic = [];
    public string Name;
    public int Width;
    public int Height;
    public MapMode Mode;

    public void Init()
    {
    }

    public void AddActor(Actor actor)
    {
        Actors.Add(actor);
        ActorDataDic.Add(actor.ActorData.UID, actor);
    }

    public void RemoveActor(Actor actor)
    {
        Actors.Remove(actor);
        ActorDataDic.Remove(actor.ActorData.UID);
    }

    public Actor GetActor(int id) => ActorDataDic.GetValueOrDefault(id);

    public List<Actor> GetAllActor() => Actors;
}
