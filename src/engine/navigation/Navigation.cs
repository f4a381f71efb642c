using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Moves all agents once a frame and keeps them softly apart.</summary>
public static class Navigation
{
    // The share of an overlap that is undone in a second, and the speed that a shove never exceeds.
    private const float Stiffness = 10f;
    private const float FastestShove = 4f;

    private static readonly float[] s_Radii = [0.35f, 0.6f, 0.9f];
    private static readonly List<Walker> s_Walkers = [];
    private static readonly KeySort<Walker> s_ByLeftEdge = new();

    internal static List<NavSurface> Surfaces { get; } = [];
    internal static List<NavAgent> Agents { get; } = [];

    /// <summary>The room that an agent of that type keeps to walls and to others.</summary>
    public static float RadiusOf(int agentType) => s_Radii[Math.Clamp(agentType, 1, s_Radii.Length) - 1];

    internal static void Reset()
    {
        Surfaces.Clear();
        Agents.Clear();
    }

    internal static NavGrid? GridFor(int agentType)
    {
        foreach (NavSurface surface in Surfaces)
        {
            if (surface.AgentType == agentType && surface.Grid != null)
                return surface.Grid;
        }

        return null;
    }

    internal static void Step(float seconds)
    {
        foreach (NavAgent agent in Agents)
        {
            agent.Settle();
            if (agent.IsPlaced && agent.AvoidsOthers)
                s_Walkers.Add(new Walker(agent, agent.SceneObject.Position, RadiusOf(agent.AgentType)));
            else
                agent.Walk(seconds, Vector2.Zero);
        }

        s_ByLeftEdge.Sort(s_Walkers, static walker => walker.Position.X - walker.Radius);
        Span<Walker> walkers = CollectionsMarshal.AsSpan(s_Walkers);
        for (int i = 0; i < walkers.Length; i++)
        {
            ref Walker walker = ref walkers[i];
            for (int j = i + 1; j < walkers.Length && walkers[j].Position.X - walkers[j].Radius < walker.Position.X + walker.Radius; j++)
                Separate(ref walker, ref walkers[j], j);

            Vector2 shove = walker.Overlap * MathF.Min(0.5f, Stiffness * seconds);
            walker.Agent.Walk(seconds, Maths.MoveTowards(Vector2.Zero, shove, FastestShove * seconds));
        }

        s_Walkers.Clear();
    }

    private static void Separate(ref Walker a, ref Walker b, int salt)
    {
        Vector2 apart = a.Position - b.Position;
        float reach = a.Radius + b.Radius;
        if (apart.LengthSquared() >= reach * reach)
            return;

        // Two on the very same spot part in some direction that differs from pair to pair.
        float distance = apart.Length();
        Vector2 overlap = (distance > 1e-4f ? apart / distance : Maths.Direction(salt * 137.5f)) * (reach - distance);
        if (a.GivesWayTo(b))
            a.Overlap += overlap;
        if (b.GivesWayTo(a))
            b.Overlap -= overlap;
    }

    private record struct Walker(NavAgent Agent, Vector2 Position, float Radius)
    {
        public Vector2 Overlap;

        public readonly bool GivesWayTo(in Walker other) => other.Radius >= Radius && other.Agent.AvoidancePriority <= Agent.AvoidancePriority;
    }
}
