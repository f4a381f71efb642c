using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>Finds the circle of a given radius that covers the most points of a crowd.</summary>
/// <remarks>
/// The search is cubic, and every homing creature asks about the same crowd until the next physics step moves it,
/// so the best centres of the last crowd are kept and only the choice among them is made for each asker.
/// </remarks>
internal sealed class DensityFinder
{
    private const float EdgeTolerance = 0.000001f;

    private readonly List<Vector2> m_Crowd = [];
    private readonly List<Vector2> m_BestCentres = [];
    private readonly List<Vector2> m_Neighbours = [];
    private float m_Radius;

    public Vector2 Find(List<Vector2> points, Vector2 source, float radius)
    {
        if (radius != m_Radius || !CollectionsMarshal.AsSpan(points).SequenceEqual(CollectionsMarshal.AsSpan(m_Crowd)))
            Survey(points, radius);

        return Nearest(m_BestCentres.Count > 0 ? m_BestCentres : points, source);
    }

    private void Survey(List<Vector2> points, float radius)
    {
        m_Crowd.Clear();
        m_Crowd.AddRange(points);
        m_Radius = radius;
        m_BestCentres.Clear();

        int bestCount = int.MinValue;
        for (int i = 0; i < points.Count; i++)
        {
            CollectNeighbours(points[i]);
            if (m_Neighbours.Count < bestCount)
                continue;

            for (int j = i + 1; j < points.Count; j++)
            {
                if (!(Vector2.Distance(points[i], points[j]) <= 2f * radius))
                    continue;

                Vector2 centre = (points[i] + points[j]) / 2f;
                int count = CountCovered(centre);
                if (count > bestCount)
                {
                    bestCount = count;
                    m_BestCentres.Clear();
                }

                if (count == bestCount)
                    m_BestCentres.Add(centre);
            }
        }
    }

    // A circle that covers a point covers nothing farther than a diameter from it.
    private void CollectNeighbours(Vector2 point)
    {
        float reach = 2f * m_Radius + 0.001f;
        m_Neighbours.Clear();
        foreach (Vector2 other in m_Crowd)
        {
            if (Vector2.DistanceSquared(point, other) <= reach * reach)
                m_Neighbours.Add(other);
        }
    }

    private int CountCovered(Vector2 centre)
    {
        int count = 0;
        foreach (Vector2 point in CollectionsMarshal.AsSpan(m_Neighbours))
        {
            if (Vector2.Distance(centre, point) - m_Radius <= EdgeTolerance)
                count++;
        }

        return count;
    }

    private static Vector2 Nearest(List<Vector2> candidates, Vector2 source)
    {
        Vector2 best = candidates[0];
        float bestDistance = Vector2.Distance(best, source);
        foreach (Vector2 candidate in candidates)
        {
            float distance = Vector2.Distance(candidate, source);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }

        return best;
    }
}
