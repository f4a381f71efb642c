/*
 * Rates how dangerous a place will be some seconds after the last look, for Pilot's choice of way.
 * Look has to run first: it rebuilds the threats from colliders, warning lines and area effects,
 * and Notice admits those seen for long enough, with a velocity measured since the look before.
 * DangerAt then sums what each threat costs at its predicted place. Until the first Look there are
 * no threats, and the danger is 0.
 */
namespace Orvix.Tools;

/// <summary>What threatens the player, as an attentive person would see it: only on screen, and only after a moment.</summary>
internal sealed class Lookout
{
    private const float ReactionSeconds = 0.3f;
    private const float SightUnits = 11f;
    private const float PlayerRadius = 0.45f;
    /// <summary>
    /// Above Pilot's CorneredCost of 6, so a single overlap at the first stride is enough to count
    /// as cornered.
    /// </summary>
    private const float HitCost = 8f;

    private readonly List<Threat> m_Threats = [];
    private Dictionary<Behaviour, Sighting> m_Seen = [];
    private Dictionary<Behaviour, Sighting> m_SeenBefore = [];

    public void Look(Vector2 from)
    {
        (m_Seen, m_SeenBefore) = (m_SeenBefore, m_Seen);
        // After the swap this holds the sightings of two looks ago; those of the last look stay in
        // m_SeenBefore for Notice.
        m_Seen.Clear();
        m_Threats.Clear();
        foreach (Collider collider in Physics.Colliders)
        {
            if (collider.FreshShape.NearestSurface(from).Distance < SightUnits && MarginOf(collider) is float margin)
                Notice(collider, collider.FreshShape, margin);
        }

        foreach (SceneObject root in Scenes.Roots)
        {
            if (root.Name == nameof(SkillRangeWarning))
                root.GetAllInChildren<LineRenderer>().ForEach(NoticeTelegraph);
            else if (root.Name is nameof(GroundAreaEffect) or nameof(AuraEffect))
                root.GetAllInChildren<AreaEffectBase>().ForEach(NoticeArea);
        }
    }

    public float DangerAt(Vector2 place, float seconds)
    {
        float danger = 0f;
        foreach (Threat threat in m_Threats)
        {
            // Half a stride earlier too, or a fast shot would slip between two looks.
            float gap = Math.Min(threat.GapTo(place, seconds), threat.GapTo(place, seconds - 0.075f)) - PlayerRadius;
            // A near miss costs up to 3.2 at contact, and an overlap more than 8. With a margin of
            // 1.6, a gap of 0.8 costs 8 * 0.4 * 0.25 = 0.8, and a gap of -0.2 costs 8.2.
            danger += gap < 0f ? HitCost - gap : HitCost * 0.4f * MathF.Pow(Math.Max(0f, 1f - gap / threat.Margin), 2f);
        }

        return danger;
    }

    /// <summary>The distance worth keeping from it; null for something harmless.</summary>
    private static float? MarginOf(Collider collider) =>
        (collider.SceneObject.GetInParent<GameEntity>(), collider.SceneObject.Get<DeathRingEdge>()) switch
        {
            (ActorObj { active: true, IsDead: false } body, _) => body.Actor.IsEnemy(Player.I) ? 1.6f : null,
            (MapDropItem, _) => null,
            (DifficultyTrapBase or Carpet, _) or (_, not null) => 0.6f,
            ({ active: true } entity, _) when IsHostile(entity) => 0.5f,
            _ => null,
        };

    private static bool IsHostile(GameEntity entity) => entity.Sender?.ActorData != null && entity.Sender.IsEnemy(Player.I);

    /// <summary>
    /// A warning line counts as standing still: a shift of its centre when the outline changes is
    /// not travel.
    /// </summary>
    private void NoticeTelegraph(LineRenderer line)
    {
        var shape = new Shape();
        shape.BeginPaths(closed: true);
        shape.AddPath([.. Enumerable.Range(0, line.PointCount).Select(line.GetPoint)], line.WorldSpace ? Matrix3x2.Identity : line.SceneObject.LocalToWorld);
        if (!shape.IsEmpty)
            Notice(line, shape, 0.4f, moves: false);
    }

    private void NoticeArea(AreaEffectBase area)
    {
        if (!area.active || !IsHostile(area))
            return;

        var shape = new Shape();
        shape.SetCircle(area.GetPos(), area.CurRange);
        Notice(area, shape, 0.4f);
    }

    private void Notice(Behaviour thing, Shape shape, float margin, bool moves = true)
    {
        // What was missing from the last look starts its reaction time again. With looks 0.13 s
        // apart, a thing becomes a threat at the fourth, 0.39 s after the first.
        Sighting before = m_SeenBefore.GetValueOrDefault(thing, new Sighting(Time.Now, Time.Now, shape.Center));
        m_Seen[thing] = before with { At = Time.Now, Place = shape.Center };
        // On a first sighting no time has passed since At; the wait keeps that zero out of the
        // division.
        if (Time.Now - before.Since >= ReactionSeconds)
            m_Threats.Add(new Threat(shape, moves ? (shape.Center - before.Place) / (Time.Now - before.At) : Vector2.Zero, margin));
    }

    private readonly record struct Sighting(float Since, float At, Vector2 Place);

    private readonly record struct Threat(Shape Shape, Vector2 Velocity, float Margin)
    {
        /// <summary>
        /// Moves the point back instead of the shape forward: for a shot at 4 units a second, half
        /// a second ahead, it tests the spot 2 units behind.
        /// </summary>
        public float GapTo(Vector2 place, float seconds) => Shape.NearestSurface(place - Velocity * seconds).Distance;
    }
}
