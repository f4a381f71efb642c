using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Quarn;

namespace Orvix.Engine;

/// <summary>Moves all agents once a frame and keeps them softly apart.</summary>
public static class Navigation
{
    // The share of an overlap that is undone in a second, and the speed that a shove never exceeds.
    private const float Stiffness = 10f;
    private const float FastestShove = 4f;

    // The walkers of a window read at once.
    private const int Lanes = 4;

    // So many agents and their objects stay in a core's caches from one frame to the next, and a look ahead would only cost.
    private const int StayInTheCaches = 256;

    private static readonly float[] s_Radii = [0.35f, 0.6f, 0.9f];
    private static readonly List<Walker> s_Walkers = [];
    private static readonly KeySort<Walker> s_ByLeftEdge = new();

    // The left edge, height and radius of each walker in the order of the sweep, side by side, so that a walker's window
    // of later walkers is read a handful at a time for those near enough in height as well. The end is padded with left
    // edges that no window reaches.
    private static float[] s_LeftEdges = [];
    private static float[] s_Heights = [];
    private static float[] s_Reaches = [];

    internal static List<NavSurface> Surfaces { get; } = [];

    // In the order they woke, which the walk keeps; each one's number beside it, so that one going to sleep is found by
    // halving.
    internal static List<NavAgent> Agents { get; } = [];
    internal static JoinOrder AgentOrder { get; } = new();

    /// <summary>The room that an agent of that type keeps to walls and to others.</summary>
    public static float RadiusOf(int agentType) => s_Radii[Math.Clamp(agentType, 1, s_Radii.Length) - 1];

    internal static void Reset()
    {
        Surfaces.Clear();
        Agents.Clear();
        AgentOrder.Clear();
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
        List<NavAgent> agents = Agents;
        bool looksAhead = agents.Count > StayInTheCaches;
        for (int i = 0; i < agents.Count; i++)
        {
            if (looksAhead)
                LookAhead(agents, i);
            NavAgent agent = agents[i];
            agent.Settle();
            if (agent.IsPlaced && agent.AvoidsOthers)
                s_Walkers.Add(new Walker(agent, agent.SceneObject.Position, RadiusOf(agent.AgentType), agent.AvoidancePriority));
            else
                agent.Walk(seconds, Vector2.Zero);
        }

        s_ByLeftEdge.Sort(s_Walkers, static walker => walker.Position.X - walker.Radius);
        Span<Walker> walkers = CollectionsMarshal.AsSpan(s_Walkers);
        LineUp(walkers);
        for (int i = 0; i < walkers.Length; i++)
        {
            ref Walker walker = ref walkers[i];
            SeparateFromLater(walkers, i);
            if (looksAhead)
                LookAhead(walkers, i);

            Vector2 shove = walker.Overlap * MathF.Min(0.5f, Stiffness * seconds);
            walker.Agent.Walk(seconds, Maths.MoveTowards(Vector2.Zero, shove, FastestShove * seconds));
        }

        s_Walkers.Clear();
    }

    // Agents lie scattered in memory: the agent two places ahead, and the object of the one next, are brought into the
    // caches while this one is moved.
    private static void LookAhead(List<NavAgent> agents, int i)
    {
        if (i + 2 < agents.Count)
            CacheLines.Fetch(agents[i + 2], 2);
        if (i + 1 < agents.Count)
            CacheLines.Fetch(agents[i + 1].SceneObject, 2);
    }

    private static void LookAhead(ReadOnlySpan<Walker> walkers, int i)
    {
        if (i + 2 < walkers.Length)
            CacheLines.Fetch(walkers[i + 2].Agent, 2);
        if (i + 1 < walkers.Length)
            CacheLines.Fetch(walkers[i + 1].Agent.SceneObject, 2);
    }

    private static void LineUp(ReadOnlySpan<Walker> walkers)
    {
        // As large as the list of walkers has grown, so that they grow together and only then.
        int length = s_Walkers.Capacity + Lanes;
        if (s_LeftEdges.Length < length)
            (s_LeftEdges, s_Heights, s_Reaches) = (new float[length], new float[length], new float[length]);

        for (int i = 0; i < walkers.Length; i++)
        {
            ref readonly Walker walker = ref walkers[i];
            (s_LeftEdges[i], s_Heights[i], s_Reaches[i]) = (walker.Position.X - walker.Radius, walker.Position.Y, walker.Radius);
        }

        s_LeftEdges.AsSpan(walkers.Length, Lanes).Fill(float.PositiveInfinity);
    }

    // The walkers after this one whose left edges lie before its right edge, in their order, as the sweep meets them; those
    // as far apart in height as their radii together cannot overlap it, and only the others are looked at whole.
    private static void SeparateFromLater(Span<Walker> walkers, int i)
    {
        ref Walker walker = ref walkers[i];
        float right = walker.Position.X + walker.Radius;
        Vector128<float> rights = Vector128.Create(right);
        Vector128<float> height = Vector128.Create(walker.Position.Y);
        Vector128<float> radius = Vector128.Create(walker.Radius);
        for (int j = i + 1; ; j += Lanes)
        {
            Vector128<float> inWindow = Vector128.LessThan(Vector128.Create(s_LeftEdges.AsSpan(j)), rights);
            Vector128<float> reach = radius + Vector128.Create(s_Reaches.AsSpan(j));
            Vector128<float> far = Vector128.GreaterThanOrEqual(Vector128.Abs(Vector128.Create(s_Heights.AsSpan(j)) - height), reach);
            for (uint met = Vector128.AndNot(inWindow, far).ExtractMostSignificantBits(); met != 0; met &= met - 1)
            {
                int k = j + BitOperations.TrailingZeroCount(met);
                Separate(ref walker, ref walkers[k], k);
            }

            if (inWindow.ExtractMostSignificantBits() != (1u << Lanes) - 1)
                return;
        }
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

    // The priority is taken with the place, so that a pair that overlaps is weighed without reaching either agent.
    private record struct Walker(NavAgent Agent, Vector2 Position, float Radius, int Priority)
    {
        public Vector2 Overlap;

        public readonly bool GivesWayTo(in Walker other) => other.Radius >= Radius && other.Priority <= Priority;
    }
}
