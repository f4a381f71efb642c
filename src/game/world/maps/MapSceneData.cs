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

    // Where each actor stands in Actors and in its team's list, by the number it joined the map with.
    private readonly JoinOrder m_ActorsOrder = new();
    private readonly Dictionary<Team, JoinOrder> m_TeamOrders = [];
    private bool m_TeamsStale;
    private int m_Joined;

    public void AddActor(Actor actor)
    {
        Actors.Add(actor);
        ActorDataDic.Add(actor.ActorData.UID, actor);
        actor.MapJoined = ++m_Joined;
        m_ActorsOrder.Joined(actor.MapJoined);
        actor.ActorData.FiledIn = this;
        if (!m_TeamsStale)
            File(actor, actor.ActorData.Team);
    }

    public void RemoveActor(Actor actor)
    {
        Actors.RemoveJoined(actor, m_ActorsOrder, actor.MapJoined);
        ActorDataDic.Remove(actor.ActorData.UID);
        if (actor.ActorData.FiledIn != this)
        {
            m_TeamsStale = true;
            return;
        }

        actor.ActorData.FiledIn = null;
        if (!m_TeamsStale)
        {
            Team team = actor.ActorData.Team;
            TeamOf(team).RemoveJoined(actor, m_TeamOrders[team], actor.MapJoined);
        }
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
        foreach (JoinOrder order in m_TeamOrders.Values)
            order.Clear();
        foreach (Actor actor in Actors)
        {
            if (actor.ActorData is { } data)
                File(actor, data.Team);
        }

        m_TeamsStale = false;
    }

    private void File(Actor actor, Team team)
    {
        TeamOf(team).Add(actor);
        m_TeamOrders[team].Joined(actor.MapJoined);
    }

    private List<Actor> TeamOf(Team team)
    {
        if (!m_ByTeam.TryGetValue(team, out List<Actor> actors))
        {
            m_ByTeam.Add(team, actors = []);
            m_TeamOrders.Add(team, new JoinOrder());
        }

        return actors;
    }

    public Actor GetActor(int id) => ActorDataDic.GetValueOrDefault(id);

    public List<Actor> GetAllActor() => Actors;
}
