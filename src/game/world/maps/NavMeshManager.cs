/*
 * Builds the map's navigation surfaces once, on the first late update after creation, and keeps
 * the list of walking agents that a game freeze switches off and on. An actor enters the list
 * through AddActorNav and AddAgent, leaves it while its navigation is paused and joins it again on
 * resume. OnGameFreeze walks that list, holding the velocities of stopped agents until the game
 * runs again.
 */
namespace Orvix;

/// <summary>Builds a map's navigation, gives walking actors their agents and stops them while the game is frozen.</summary>
public class NavMeshManager : Behaviour, ILateUpdate
{
    private const int SummonAvoidancePriority = 99;

    private readonly List<NavAgent> m_Agents = [];
    private readonly Dictionary<NavAgent, Vector2> m_FreezedVelocity = [];
    private List<NavSurface> m_NavMeshSurfaces;
    private bool needBuild;

    public void AddActorNav(ActorObj ao) => AddActorNav(ao.Actor, ao);

    public void AddActorNav(Actor a, ActorObj ao)
    {
        // An actor that has no object on the current map gets no agent; a current map must be set
        // before this is called.
        if (MapSceneManager.CurMap.GetActorObj(a) != null)
            AddAgent(ao, (int)a.Csv.size);
    }

    public NavAgent AddAgent(ActorObj ao, int agentType)
    {
        // An object that already carries an agent keeps it along with its type, so agentType
        // counts only for a newly added one.
        if (!ao.SceneObject.TryGet(out NavAgent agent))
        {
            agent = ao.SceneObject.Add<NavAgent>();
            agent.AgentType = agentType;
        }

        agent.Warp(ao.SceneObject.Position);
        agent.Speed = ao.Actor.ActorData.CurMoveSpeed;
        m_Agents.Add(agent);
        agent.Enabled = false;
        agent.Enabled = true;
        if (ao.Actor.IsPlayerSummon())
        {
            agent.AvoidancePriority = SummonAvoidancePriority;
            agent.AvoidsOthers = false;
        }

        return agent;
    }

    public void PauseActorNav(ActorObj ao)
    {
        if (!ao.SceneObject.TryGet(out NavAgent agent))
            return;

        agent.Enabled = false;
        // Unlisted while paused, so the end of a freeze does not switch a paused agent back on.
        m_Agents.RemoveSame(agent);
    }

    public void ResumeActorNav(ActorObj ao)
    {
        if (!ao.SceneObject.TryGet(out NavAgent agent))
            return;

        agent.Enabled = true;
        if (!m_Agents.Contains(agent))
            m_Agents.Add(agent);
    }

    public void OnLateUpdate()
    {
        if (!needBuild)
            return;

        needBuild = false;
        foreach (NavSurface surface in m_NavMeshSurfaces)
            surface.Build();
    }

    protected override void OnCreated()
    {
        m_NavMeshSurfaces = SceneObject.GetAllInChildren<NavSurface>();
        needBuild = true;
        GameDriver.I.RegLateUpdate(this, true);
        EventHub.I.OnGameFreeze += OnGameFreeze;
    }

    protected override void OnDestroyed()
    {
        GameDriver.I?.RegLateUpdate(this, false);
        EventHub.I.OnGameFreeze -= OnGameFreeze;
    }

    private void OnGameFreeze(bool freeze)
    {
        foreach (NavAgent agent in m_Agents)
        {
            if (!agent.Exists())
                continue;

            // An agent can be listed twice; the second visit must not overwrite the velocity with zero.
            if (freeze)
                m_FreezedVelocity.TryAdd(agent, agent.Velocity);
            // The velocity is read before the agent is switched off and put back only after it is
            // switched on again.
            agent.Enabled = !freeze;
            if (!freeze && m_FreezedVelocity.TryGetValue(agent, out Vector2 velocity))
                agent.Velocity = velocity;
        }

        // TryAdd keeps the first value it is given, so velocities left from this freeze would win
        // over those of the next.
        if (!freeze)
            m_FreezedVelocity.Clear();
    }
}
