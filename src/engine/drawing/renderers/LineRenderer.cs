/*
 * Turns a list of points into triangles for a DrawList. Draw first has FindJoints bring the points
 * into world space and measure the length along them, then FindNormals give each joint its
 * sideways direction; the fill and the segments build on both. The joints sit in a static list
 * that holds just the line being drawn, so lines must be drawn one after another.
 */
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>A ribbon through points, plain or with its material's texture; one that ends where it began is closed.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Caps the widening at a corner: a turn of 90 degrees needs 1.41 times the width, and from 120
    /// degrees on it stays at 2, where an exact mitre would grow without bound.
    /// </summary>
    private const float LongestMitre = 2;
    private const int MaxPiecesPerSegment = 256;

    private static readonly List<Joint> s_Joints = [];

    private readonly List<Vector2> m_Points = [];

    public int PointCount
    {
        get => m_Points.Count;
        set
        {
            int old = m_Points.Count;
            CollectionsMarshal.SetCount(m_Points, value);
            // SetCount leaves added entries undefined, so they are zeroed: going from 3 to 5
            // points clears entries 3 and 4, while shrinking gives an empty slice.
            CollectionsMarshal.AsSpan(m_Points)[Math.Min(old, value)..].Clear();
        }
    }

    /// <summary>All the points at once.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => m_Points;
        set
        {
            PointCount = value.Count;
            for (int i = 0; i < value.Count; i++)
                m_Points[i] = value[i];
        }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Whether the points are in the world, or follow the object.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Whether the texture repeats in its own proportions, or is stretched once over the whole line.</summary>
    public bool Tiled { get; set; }

    /// <summary>Fills a closed line at this share of its alpha; the shape must be wholly in sight of its first point.</summary>
    public float FillAlpha { get; set; }

    public Vector2 GetPoint(int index) => m_Points[index];

    public void SetPoint(int index, Vector2 point) => m_Points[index] = point;

    protected internal override void Draw(DrawList list)
    {
        FindJoints();
        if (s_Joints.Count < 2)
            return;

        // The joints are already in world space, so the object's transform must not apply again.
        list.Transform = Matrix3x2.Identity;
        // The repeated end point is a joint too, so the smallest closed line, a triangle, has
        // four.
        bool closed = s_Joints.Count > 3 && s_Joints[0].Position.IsNear(s_Joints[^1].Position);
        FindNormals(closed);
        if (closed && FillAlpha > 0)
            Fill(list);
        for (int i = 1; i < s_Joints.Count; i++)
        {
            if (Material?.Texture is { } texture)
                DrawTextured(list, texture, s_Joints[i - 1], s_Joints[i]);
            else
                DrawPlain(list, s_Joints[i - 1], s_Joints[i]);
        }
    }

    private void FindJoints()
    {
        s_Joints.Clear();
        foreach (Vector2 point in m_Points)
        {
            Vector2 position = WorldSpace ? point : SceneObject.ToWorld(point);
            // A point within 0.0001 of the last joint is dropped, since a segment without length
            // has no direction. Points (0,0), (3,0), (3,0), (3,4) give joints at distances 0, 3
            // and 7.
            if (s_Joints.Count == 0)
                s_Joints.Add(new Joint(position, default, 0));
            else if (Vector2.Distance(position, s_Joints[^1].Position) is > 1e-4f and float step)
                s_Joints.Add(new Joint(position, default, s_Joints[^1].Distance + step));
        }
    }

    private static void FindNormals(bool closed)
    {
        static Vector2 DirectionInto(int joint) => (s_Joints[joint].Position - s_Joints[joint - 1].Position).Normalized();

        int last = s_Joints.Count - 1;
        for (int i = 0; i <= last; i++)
        {
            // The ends of an open line use their one segment for both directions, so their mitre
            // is 1. On a closed line the first and last joints both pair the last segment with the
            // first, so their normals agree and the seam meets.
            Vector2 before = DirectionInto(i > 0 ? i : closed ? last : 1);
            Vector2 after = DirectionInto(i < last ? i + 1 : closed ? 1 : last);
            Vector2 along = (before + after).Normalized();
            float mitre = 1 / Math.Max(Vector2.Dot(along, after), 1 / LongestMitre);
            s_Joints[i] = s_Joints[i] with { Normal = new Vector2(-along.Y, along.X) * mitre };
        }
    }

    private void Fill(DrawList list)
    {
        Color color = StartColor.WithAlpha(StartColor.A * FillAlpha);
        MeshVertex Corner(int joint) => new(s_Joints[joint].Position, default, color);

        // A fan around joint 0 that leaves out the last joint, which repeats it: a square's five
        // joints give triangles 0-1-2 and 0-2-3.
        for (int i = 2; i < s_Joints.Count - 1; i++)
            list.Triangles(null, [Corner(0), Corner(i - 1), Corner(i)], [0, 1, 2], Material);
    }

    // The sides fade out over one screen pixel, which smooths them.
    private void DrawPlain(DrawList list, Joint from, Joint to)
    {
        float fringe = 0.5f / list.PixelsPerUnit.X;
        Span<MeshVertex> vertices = stackalloc MeshVertex[8];
        for (int end = 0; end < 2; end++)
        {
            Joint joint = end == 0 ? from : to;
            (float half, Color color) = StyleAt(joint);
            // At 100 pixels per unit, a width of 0.1 is solid up to 0.045 from the middle and gone
            // at 0.055. Under one pixel the solid part shrinks to nothing, and a width of zero
            // collapses the fringe as well.
            Vector2 inner = joint.Normal * Math.Max(half - fringe, 0);
            Vector2 outer = joint.Normal * (half > 0 ? half + fringe : 0);
            vertices[end * 4] = new MeshVertex(joint.Position - outer, default, color.WithAlpha(0));
            vertices[end * 4 + 1] = new MeshVertex(joint.Position - inner, default, color);
            vertices[end * 4 + 2] = new MeshVertex(joint.Position + inner, default, color);
            vertices[end * 4 + 3] = new MeshVertex(joint.Position + outer, default, color.WithAlpha(0));
        }

        list.Triangles(null, vertices, [0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6], Material);
    }

    // An atlas cannot wrap, so a segment is cut wherever the texture starts again.
    private void DrawTextured(DrawList list, Sprite texture, Joint from, Joint to)
    {
        float repeatLength = Tiled
            ? Math.Max(Math.Max(StartWidth, EndWidth), 0.01f) * texture.Size.X / texture.Size.Y
            : s_Joints[^1].Distance;
        float offset = Material!.ScrollOffset % 1;
        float start = from.Distance / repeatLength - offset;
        float end = to.Distance / repeatLength - offset;
        Span<MeshVertex> vertices = stackalloc MeshVertex[4];
        // Start 0.5 and end 2.25 give repeats 0, 1 and 2, which show 0.5 to 1, 0 to 1 and 0 to
        // 0.25 of the texture. No repeat begins 256 or more past the start, which bounds the work
        // on a long, thin line.
        for (float repeat = MathF.Floor(start); repeat < Math.Min(end, start + MaxPiecesPerSegment); repeat++)
        {
            for (int side = 0; side < 2; side++)
            {
                float u = Math.Clamp(repeat + side, start, end);
                Joint joint = from.Towards(to, (u - start) / (end - start));
                (float half, Color color) = StyleAt(joint);
                vertices[side * 2] = new MeshVertex(joint.Position - joint.Normal * half, new Vector2(u - repeat, 0), color);
                vertices[side * 2 + 1] = new MeshVertex(joint.Position + joint.Normal * half, new Vector2(u - repeat, 1), color);
            }

            list.Triangles(texture, vertices, [0, 1, 3, 0, 3, 2], Material);
        }
    }

    private (float HalfWidth, Color Color) StyleAt(Joint joint)
    {
        float share = joint.Distance / s_Joints[^1].Distance;
        return (float.Lerp(StartWidth, EndWidth, share) / 2, Color.Lerp(StartColor, EndColor, share));
    }

    /// <summary>
    /// Normal already includes the mitre, so half the width times it reaches the ribbon's edge.
    /// </summary>
    private readonly record struct Joint(Vector2 Position, Vector2 Normal, float Distance)
    {
        public Joint Towards(Joint other, float share) =>
            new(
                Vector2.Lerp(Position, other.Position, share),
                Vector2.Lerp(Normal, other.Normal, share),
                float.Lerp(Distance, other.Distance, share));
    }
}
