/*
 * Checks how agents find ground, walk, pause and push one another in a small walled yard. Each
 * test gets a freshly spawned yard whose two surfaces, for agent types 1 and 3, stay unbuilt until
 * Build is called. AgentAt adds walkers, and the driver advances time until their positions can be
 * compared. Two tests differ: one measures what building further grounds allocates, the other
 * works out a crowd's shoves by hand and expects the very same floats.
 */
namespace Orvix.Engine.Tests;

public sealed class NavigationTests : EngineTest
{
    // A wall across the middle, with a slit at y = 2 to 3 and a wide gap above y = 15.
    private const string Yard = """
        NavSurface: { AgentType: 1, Area: [0, 0, 20, 20] }
        NavSurface#big: { AgentType: 3, Area: [0, 0, 20, 20] }
        children:
          Low: { layer: Map, position: [10, 1], BoxCollider: { Size: [2, 2] } }
          High: { layer: Map, position: [10, 9], BoxCollider: { Size: [2, 12] } }
        """;

    private readonly SceneObject m_Yard;

    public NavigationTests() => m_Yard = Spawn(Yard);

    /// <summary>
    /// The slit is one unit high, enough for type 1 but not for type 3, so the larger agent has to
    /// climb past y = 15.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void AnAgentGoesRoundWallsThroughGapsOfItsSizeAndArrivesExactly(int type, bool takesTheLongWay)
    {
        NavAgent agent = AgentAt(new Vector2(3, 6), type);
        var goal = new Vector2(16.37f, 6.11f);
        agent.Destination = goal;
        // With no ground built the order is kept but not carried out: the agent stands still here
        // and sets off after Build without a second order.
        Driver.Step(5);
        Assert.Equal(new Vector2(3, 6), agent.SceneObject.Position);

        Build();
        float highest = 0;
        Driver.RunUntil(() =>
        {
            Vector2 position = agent.SceneObject.Position;
            highest = MathF.Max(highest, position.Y);
            Assert.Equal(0, Physics.OverlapPoint(position, new Collider[1]));
            // The comparison is exact, so stopping beside the goal does not count. At speed 5 the
            // seven seconds allow 35 units, and the long way takes about 23.
            return position == goal;
        }, seconds: 7);

        Assert.Equal(takesTheLongWay, highest > 15);
    }

    [Fact]
    public void PointsInAWallStandForTheNearestGround()
    {
        Build();
        NavAgent agent = AgentAt(Vector2.One);

        // The wall spans x = 9 to 11, so its right face is the nearest way out; 11.3 is that face
        // plus room for the agent's radius.
        agent.Warp(new Vector2(10.6f, 9));
        AssertNear(new Vector2(11.3f, 9), agent.SceneObject.Position, 0.15f);

        agent.Destination = new Vector2(50, 9);
        Driver.Run(3);
        AssertNear(new Vector2(20, 9), agent.SceneObject.Position, 0.15f);
    }

    [Fact]
    public void BeingDisabledIsAPauseThatIgnoresOrdersWhileBeingHiddenForgetsThem()
    {
        Build();
        NavAgent agent = AgentAt(Vector2.One);
        agent.Destination = new Vector2(1, 18);
        agent.Enabled = false;
        // Given while disabled, this order is dropped. The earlier one resumes on enabling, and
        // one second at speed 5 takes the agent from y = 1 to 6.
        agent.Destination = new Vector2(5, 1);
        Driver.Run(1);
        agent.Enabled = true;
        Driver.Run(1);
        AssertNear(new Vector2(1, 6), agent.SceneObject.Position, 0.01f);

        // Hiding clears the destination, so the second that would have led on to y = 11 leaves the
        // agent where it was.
        agent.SceneObject.SetActive(false);
        agent.SceneObject.SetActive(true);
        Driver.Run(1);
        AssertNear(new Vector2(1, 6), agent.SceneObject.Position, 0.01f);
    }

    [Fact]
    public void AnAgentPutAwayKeepsNoGroundAndTakesItUpAgainOnWaking()
    {
        Build();
        NavAgent agent = AgentAt(new Vector2(10.6f, 9));
        Driver.Step();
        Assert.True(agent.IsPlaced);

        agent.SceneObject.SetActive(false);
        Assert.False(agent.IsPlaced);
        agent.SceneObject.SetActive(true);
        Driver.Step();
        AssertNear(new Vector2(11.3f, 9), agent.SceneObject.Position, 0.15f);
    }

    [Fact]
    public void AgentsOnOneSpotPartUnlessTheyDoNotAvoidOthers()
    {
        Build();
        var spot = new Vector2(4, 10);
        NavAgent first = AgentAt(spot), second = AgentAt(spot), ghost = AgentAt(spot);
        ghost.AvoidsOthers = false;

        Driver.Run(1);

        // Two radii of type 1 make about 0.7, where the pushing stops.
        Assert.InRange(Vector2.Distance(first.SceneObject.Position, second.SceneObject.Position), 0.65f, 0.75f);
        Assert.Equal(spot, ghost.SceneObject.Position);
    }

    [Fact]
    public void TheGroundOfAMapLeftBehindGivesItsCellsToTheNextOnesGround()
    {
        // About 200,000 cells: every array of them lies among the large objects.
        const string Field = """
            NavSurface: { AgentType: 1, Area: [0, 0, 120, 120] }
            children:
              Wall: { layer: Map, position: [60, 60], BoxCollider: { Size: [2, 100] } }
            """;
        SceneObject first = Spawn(Field);
        long fresh = AllocatedBy(() => first.Get<NavSurface>().Build());
        NavAgent walker = AgentAt(new Vector2(10, 60));
        walker.Destination = new Vector2(110, 60);
        Driver.Step(3);
        first.Destroy();
        Driver.Step();

        SceneObject next = Spawn(Field);
        Assert.InRange(AllocatedBy(() => next.Get<NavSurface>().Build()), 0, fresh / 10);
        next.Destroy();
        Driver.Step();

        // A smaller open ground on the same cells, which hold the walled one's values, is open from side to side.
        var open = new NavGrid(new Rect(0, 0, 110, 120), [], Navigation.RadiusOf(1));
        int walkable = Enumerable.Range(0, open.Cells).Count(open.IsWalkable);
        // Only the outermost ring of cells is blocked. The walk checked next, from x = 58 to 64,
        // crosses the place of the earlier wall at 59 to 61, so values left over from it would
        // bend the path.
        Assert.Equal((open.Columns - 2) * (open.Rows - 2), walkable);
        AssertNear(new Vector2(64, 60), open.NextWaypoint(new Vector2(58, 60), new Vector2(64, 60)), 0.2f);
        AssertNear(Vector2.Zero, open.Snap(new Vector2(-5, -5)), 0.05f);
        open.Release();
    }

    private static long AllocatedBy(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void EachAgentOfACrowdIsShovedByEveryNeighbourItOverlapsAndGivesWayTo()
    {
        Build();
        Driver.FrameSeconds = 1 / 60f;
        var random = new Random(3);
        NavAgent[] crowd = [.. Enumerable.Range(0, 48).Select(_ =>
        {
            NavAgent agent = AgentAt(new Vector2(2f + 4f * random.NextSingle(), 6f + 4f * random.NextSingle()), random.Next(2) * 2 + 1);
            agent.AvoidancePriority = 40 + 10 * random.Next(3);
            return agent;
        })];

        // Every pair nearer than their radii together, taken in order along x of their left edges.
        (NavAgent Agent, Vector2 Start, float Radius)[] line =
            [.. crowd.Select(agent => (agent, agent.SceneObject.Position, Navigation.RadiusOf(agent.AgentType))).OrderBy(one => one.Item2.X - one.Item3)];
        var overlaps = new Vector2[line.Length];
        for (int i = 0; i < line.Length; i++)
        {
            for (int j = i + 1; j < line.Length; j++)
            {
                Vector2 apart = line[i].Start - line[j].Start;
                float reach = line[i].Radius + line[j].Radius;
                if (apart.LengthSquared() >= reach * reach)
                    continue;

                float distance = apart.Length();
                // The push points from j to i and is as long as the overlap. Two agents on nearly
                // one point give no direction, so one is made from j's place in the line, which
                // makes the sorting part of the expected result.
                Vector2 overlap = (distance > 1e-4f ? apart / distance : Maths.Direction(j * 137.5f)) * (reach - distance);
                // An agent yields only to one at least as large whose priority number is no
                // higher. Equals both yield; a small agent of 40 and a large one of 60 leave each
                // other alone.
                if (line[j].Radius >= line[i].Radius && line[j].Agent.AvoidancePriority <= line[i].Agent.AvoidancePriority)
                    overlaps[i] += overlap;
                if (line[i].Radius >= line[j].Radius && line[i].Agent.AvoidancePriority <= line[j].Agent.AvoidancePriority)
                    overlaps[j] -= overlap;
            }
        }

        Driver.Step();

        float seconds = Driver.FrameSeconds;
        for (int i = 0; i < line.Length; i++)
        {
            // At 60 frames a second the share is 10 / 60 of the overlap and the cap 4 / 60, about
            // 0.067 units. An overlap of 0.6 asks for 0.1 and gets 0.067.
            Vector2 shove = Maths.MoveTowards(Vector2.Zero, overlaps[i] * MathF.Min(0.5f, 10f * seconds), 4f * seconds);
            Assert.Equal(line[i].Start + shove, line[i].Agent.SceneObject.Position);
        }

        // Without a single overlap the loop above would only have shown that idle agents stay put.
        Assert.Contains(overlaps, overlap => overlap != Vector2.Zero);
    }

    private static NavAgent AgentAt(Vector2 position, int type = 1)
    {
        SceneObject walker = Spawn($"NavAgent: {{ Speed: 5, AgentType: {type} }}");
        walker.Position = position;
        return walker.Get<NavAgent>();
    }

    private void Build() => m_Yard.GetAll<NavSurface>().ForEach(surface => surface.Build());
}
