/*
 * Keeps the outline as lists of local points; a change only marks the shape stale, and the base
 * collider has it described anew from the paths below PathCount when next asked.
 */
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>The union of closed paths, which may be concave or empty. Changing them keeps its contacts.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>
    /// May hold more lists than PathCount, never fewer; the surplus ones are empty.
    /// </summary>
    private readonly List<List<Vector2>> m_Paths = [];

    public int PathCount
    {
        get;
        set
        {
            // Going from 3 to 1 and back gives two empty paths, not the old points.
            for (int i = value; i < m_Paths.Count; i++)
                m_Paths[i].Clear();
            while (m_Paths.Count < value)
                m_Paths.Add([]);
            Reshape(ref field, value);
        }
    }

    /// <summary>A copy of the first path, in local space.</summary>
    public Vector2[] Points
    {
        get => [.. GetPath(0)];
        set => SetPath(0, value);
    }

    /// <summary>
    /// A view into the list itself, so not to be held across a change of that path.
    /// </summary>
    public ReadOnlySpan<Vector2> GetPath(int index) => index < PathCount ? CollectionsMarshal.AsSpan(m_Paths[index]) : [];

    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        // Setting path 2 when there are none makes three, the first two empty.
        if (index >= PathCount)
            PathCount = index + 1;

        m_Paths[index].Clear();
        m_Paths[index].AddRange(points);
        Reshape();
    }

    private protected override void Describe(Shape shape, in Matrix3x2 toWorld)
    {
        shape.BeginPaths(closed: true);
        for (int i = 0; i < PathCount; i++)
            shape.AddPath(GetPath(i), toWorld);
        // An empty outline becomes a circle of radius 0 at the offset, so the shape still has a
        // place.
        if (shape.IsEmpty)
            shape.SetCircle(toWorld.Translation, 0f);
    }
}
