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

    // The actors of each team, each list in the order of Actors; made again whole after a team changed in play.
    private readonly Dictionary<Team, List<Actor>> m_ByTeam = [];
    private bool m_TeamsStale;
    private long m_Joined;

    public void AddActor(Actor actor)
    {
        Actors.Add(actor);
        ActorDataDic.Add(actor.ActorData.UID, actor);
        actor.MapJoined = ++m_Joined;
        actor.ActorData.FiledIn = this;
        if (!m_TeamsStale)
            TeamOf(actor.ActorData.Team).Add(actor);
    }

    public void RemoveActor(Actor actor)
    {
        Actors.RemoveSame(actor);
        ActorDataDic.Remove(actor.ActorData.UID);
        if (actor.ActorData.FiledIn != this)
        {
            m_TeamsStale = true;
            return;
        }

        actor.ActorData.FiledIn = null;
        if (!m_TeamsStale)
            TeamOf(actor.ActorData.Team).RemoveSame(actor);
    }

    /// <summary>
    /// The actors in play by team, each list in the order of <see cref="Actors"/>, where <see cref="Actor.MapJoined"/>
    /// gives each its place; an actor without numbers is in none.
    /// </summary>
    internal Dictionary<Team, List<Actor>> ActorsByTeam
    {
        get
        {
            if (m_TeamsStale)
                FileTeams();
            return m_ByTeam;
        }
    }

    internal void TeamChanged() => m_TeamsStale = true;

    private void FileTeams()
    {
        foreach (List<Actor> team in m_ByTeam.Values)
            team.Clear();
        foreach (Actor actor in Actors)
        {
            if (actor.ActorData is { } data)
                TeamOf(data.Team).Add(actor);
        }

        m_TeamsStale = false;
    }

    private List<Actor> TeamOf(Team team)
    {
        if (!m_ByTeam.TryGetValue(team, out List<Actor> actors))
            m_ByTeam.Add(team, actors = []);
        return actors;
    }

    public Actor GetActor(int id) => ActorDataDic.GetValueOrDefault(id);

    public List<Actor> GetAllActor() => Actors;
}
