namespace Orvix.Tools;

/// <summary>Works the four movement keys: several times a second it weighs the eight ways, and standing still, by danger and by its goal.</summary>
internal sealed class Pilot(HeadlessGame game, bool ignoresDanger)
{
    private const float DecisionSeconds = 0.13f;
    private const float LapseSeconds = 0.45f;
    private const int DecisionsBetweenLapses = 17;
    private const float SurveySeconds = 1f;
    private const float Clearance = 0.42f;
    private const float StrideSeconds = 0.15f;
    private const int Strides = 4;
    private const float CorneredCost = 6f;
    private const float StandingCost = 0.5f;
    private const float BlockedSeconds = 1f;

    private static readonly Vector2[] s_Ways = [Vector2.Zero, .. Enumerable.Range(0, 8).Select(i => Maths.Direction(i * 45f))];
    private static readonly (Key Key, Vector2 Way)[] s_Keys =
        [(Key.D, Vector2.UnitX), (Key.A, -Vector2.UnitX), (Key.W, Vector2.UnitY), (Key.S, -Vector2.UnitY)];

    private readonly Lookout m_Lookout = new();
    private (NavGrid Grid, int Walls, MapScene Map, float Due) m_Survey;
    private Vector2 m_Way;
    private float m_NextDecision;

    /// <summary>Where the last decision was made, at what time, and the way chosen then.</summary>
    private (Vector2 Position, float Time, Vector2 Way) m_Last;

    /// <summary>The ways that a wall or a body has just stopped, and until when each counts as shut.</summary>
    private readonly Dictionary<Vector2, float> m_Blocked = [];

    public static Vector2 Position => MapScene.CurPlayerObj.SceneObject.Position;

    public static Body Body => MapScene.CurPlayerObj.SceneObject.Get<Body>()!;

    public bool CanWalk => MapSceneManager.CurMap != null && MapScene.CurPlayerObj is { active: true, MoveSwitch: true, IsDead: false };

    /// <summary>Even the best way looked dangerous at the last decision.</summary>
    public bool IsCornered { get; private set; }

    public void Stop() => Hold(Vector2.Zero);

    public void Steer(Goal goal)
    {
        if (Time.Now < m_NextDecision)
            return;

        // Nobody is attentive all the time; without its lapses the bot would make every fight look easy.
        m_NextDecision = Time.Now + (Scatter.Range(0, DecisionsBetweenLapses) == 0 ? LapseSeconds : DecisionSeconds);
        if (!ignoresDanger)
            m_Lookout.Look(Position);

        NavGrid ground = Ground();
        ActorData body = Player.I.ActorData;

        // Off the surveyed ground the walk is a guess; a player who pushes against a wall notices and turns.
        float expected = body.CurMoveSpeed * (Time.Now - m_Last.Time);
        if (m_Last.Way != Vector2.Zero && expected > 0f && Vector2.Distance(Position, m_Last.Position) < expected * 0.25f)
            m_Blocked[m_Last.Way] = Time.Now + BlockedSeconds;

        Vector2 start = ground.Snap(Position), target = ground.Snap(goal.Point);
        if (Vector2.Distance(start, target) > goal.Farthest && !ground.IsClear(start, target))
            goal = new Goal(Beyond(ground.NextWaypoint(start, target), body.CurMoveSpeed * DecisionSeconds), Urgency: goal.Urgency);

        (Vector2 way, float danger, float _) = s_Ways.Select(way => Weigh(way, body.CurMoveSpeed, goal, ground)).MinBy(option => option.Cost);
        IsCornered = danger > CorneredCost;
        m_Last = (Position, Time.Now, way);
        Hold(body.ReversalMoveDir ? -way : way);
    }

    /// <summary>
    /// A waypoint on the way, moved out to at least one decision's walk: every key would overshoot a nearer one, and
    /// standing still would look best for ever (as it did beside a wall, off the surveyed ground).
    /// </summary>
    private static Vector2 Beyond(Vector2 waypoint, float walk)
    {
        Vector2 ahead = waypoint - Position;
        float distance = ahead.Length();
        return distance >= walk || distance < 1e-3f ? waypoint : Position + ahead * (walk / distance);
    }

    private (Vector2 Way, float Danger, float Cost) Weigh(Vector2 way, float speed, Goal goal, NavGrid ground)
    {
        (Vector2 place, float danger, float astray) = (Position, 0f, 0f);
        for (int stride = 1; stride <= Strides; stride++)
        {
            place = Walk(place, way * speed * StrideSeconds, ground);
            danger += m_Lookout.DangerAt(place, stride * StrideSeconds) / MathF.Sqrt(stride);
            if (stride == 1)
            {
                float distance = Vector2.Distance(Vector2.Lerp(Position, place, DecisionSeconds / StrideSeconds), goal.Point);
                astray = Math.Max(distance - goal.Farthest, Math.Max(goal.Nearest - distance, 0f));
            }
        }

        // A fighter that lets itself be driven to a wall runs out of ways.
        float cramped = goal.Nearest > 0f ? s_Ways.Count(side => !ground.IsWalkable(place + side * 2f)) * 0.12f : 0f;

        // In a fight a player keeps moving, round the prey, as the hint says: what is aimed at where it stands then misses.
        float standing = goal.Nearest > 0f && way == Vector2.Zero ? StandingCost : 0f;
        float blocked = Time.Now < m_Blocked.GetValueOrDefault(way) ? CorneredCost : 0f;
        return (way, danger, danger + astray * goal.Urgency + cramped + standing + blocked + (way == m_Way ? 0f : 0.02f));
    }

    /// <summary>Where a move ends; the grid is coarser than the walls, so off it the bot trusts its luck.</summary>
    private static Vector2 Walk(Vector2 from, Vector2 move, NavGrid ground) =>
        !ground.IsWalkable(from) || ground.IsClear(from, from + move) ? from + move : ground.Snap(ground.Snap(from + move / 2f) + move / 2f);

    /// <summary>The walkable ground, surveyed anew when a gate or an elevator has opened or shut.</summary>
    private NavGrid Ground()
    {
        MapScene map = MapSceneManager.CurMap;
        if (map == m_Survey.Map && Time.Now < m_Survey.Due)
            return m_Survey.Grid;

        Collider[] walls = [.. Physics.Colliders.Where(solid => !solid.IsTrigger && (PhysicsLayers.Walls >> solid.SceneObject.Layer & 1) != 0)];
        if (map != m_Survey.Map || walls.Length != m_Survey.Walls)
        {
            // Its cells go back to the pool that the game's own grounds take theirs from.
            m_Survey.Grid?.Release();
            m_Survey.Grid = new NavGrid(map.SceneObject.Get<TileMap>()!.Bounds, walls.Select(wall => wall.FreshShape), Clearance);
        }

        m_Survey = (m_Survey.Grid, walls.Length, map, Time.Now + SurveySeconds);
        return m_Survey.Grid;
    }

    private void Hold(Vector2 way)
    {
        foreach ((Key key, Vector2 keyWay) in s_Keys)
        {
            bool wanted = Vector2.Dot(way, keyWay) > 0.1f;
            if (wanted == Vector2.Dot(m_Way, keyWay) > 0.1f)
                continue;

            if (wanted)
                game.Input.Press(key);
            else
                game.Input.Release(key);
        }

        m_Way = way;
    }
}
