/*
 * Works out all ring positions at the moment of firing, so the rings stay centred there even if
 * the boss moves, and then summons them one by one from a timed task. The counter curIndex tells
 * the task which ring is next.
 */
namespace Orvix;

/// <summary>Summons rings around the boss, one after the other, out to the walls.</summary>
public sealed class ExplosiveChunkSkill : BossSkill
{
    private const float RingSeconds = 0.2f;

    private int curIndex;

    public override void Fire()
    {
        List<List<Vector2>> rings = LayOutRings(Boss.ActorData.Pos);
        if (rings.Count > 0)
            SkillTimeEX.AddTimeTask(this, rings.Count * RingSeconds, () => curIndex = 0, RingSeconds, () => SummonNext(rings), true);
    }

    private List<List<Vector2>> LayOutRings(Vector2 center)
    {
        List<List<Vector2>> rings = [];
        Vector2 start = Vector2.UnitY;
        // Rings lie one object diameter apart: an object_radius of 50 gives a spacing of 1.
        float spacing = 2 * (Csv.object_radius / 100f);
        for (float radius = Csv.shoot_radius / 100f; ; radius += spacing)
        {
            // The count grows with the radius: radius 3 and density 200 give 6 points, 60 degrees
            // apart.
            int count = (int)(radius * Csv.density / 100f);
            List<Vector2> ring = [];
            for (int i = 0; i < count; i++)
            {
                Vector2 point = center + start.Rotated(i * (360f / count)) * radius;
                if (MapEx.CheckPointInMap(MapSceneManager.CurMovableMap, point))
                    ring.Add(point);
            }

            // Reached when every point is off the map or the count is zero, and it is what
            // normally ends the loop.
            if (ring.Count == 0)
                return rings;

            rings.Add(ring);
            // Without spacing the radius would stay the same and the loop might never end, so one
            // ring is enough.
            if (spacing <= 0)
                return rings;

            // Turns the next ring by half a step, 30 degrees after a ring of 6, on top of earlier
            // turns.
            start = start.Rotated(180f / count);
        }
    }

    private void SummonNext(List<List<Vector2>> rings)
    {
        // Overlapping fires share the index, which can then pass the last ring.
        if (rings.ElementAtOrDefault(curIndex++) is { } ring)
            GetComponent<SummonComponent>().Effect(Boss, BossObj, ring.Count, i => ring[i], null);
    }
}
