namespace Orvix.Engine;

public sealed partial class SceneObject
{
    private Vector2 m_LocalPosition;
    private Vector2 m_LocalScale = Vector2.One;
    private Vector2 m_LocalRight = Vector2.UnitX;
    private float m_LocalRotation;
    private Matrix3x2 m_LocalToWorld;
    private bool m_MatrixStale = true;

    // Whether a child has worked out its matrix since this object's was last marked stale; until one has, all are stale.
    private bool m_ChildrenFresh;

    public Vector2 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            Place(value);
            OnPositionWrittenToBody();
            OnPositionWrittenToRect();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            if (m_LocalRotation == value)
                return;

            m_LocalRotation = value;
            m_LocalRight = Maths.Direction(value);
            MarkMoved();
        }
    }

    /// <summary>A negative x mirrors the object and its children.</summary>
    public Vector2 LocalScale
    {
        get => m_LocalScale;
        set
        {
            if (m_LocalScale == value)
                return;

            m_LocalScale = value;
            MarkMoved();
        }
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Parent == null ? m_LocalRotation : Parent.Rotation + Parent.Handedness * m_LocalRotation;
        set => LocalRotation = Parent == null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of the scales from the root down; exact unless a turned object is also stretched.</summary>
    public Vector2 WorldScale
    {
        get => Parent == null ? m_LocalScale : Parent.WorldScale * m_LocalScale;
        set
        {
            Vector2 above = Parent?.WorldScale ?? Vector2.One;
            LocalScale = new Vector2(above.X == 0f ? value.X : value.X / above.X, above.Y == 0f ? value.Y : value.Y / above.Y);
        }
    }

    /// <summary>The unit vector that the object faces. Setting it turns the object; a zero vector leaves it as it is.</summary>
    public Vector2 Right
    {
        get => Maths.Direction(Rotation);
        set
        {
            if (value != Vector2.Zero)
                Rotation = Maths.Heading(value);
        }
    }

    public Vector2 Up
    {
        get => Maths.Direction(Rotation + 90f);
        set => Right = new Vector2(value.Y, -value.X);
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (m_MatrixStale)
            {
                Vector2 x = m_LocalRight * m_LocalScale.X, y = new Vector2(-m_LocalRight.Y, m_LocalRight.X) * m_LocalScale.Y;
                var local = new Matrix3x2(x.X, x.Y, y.X, y.Y, m_LocalPosition.X, m_LocalPosition.Y);
                m_LocalToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                m_MatrixStale = false;
                Parent?.m_ChildrenFresh = true;
            }

            return m_LocalToWorld;
        }
    }

    /// <summary>-1 when the object is mirrored, so that its children turn the other way.</summary>
    private float Handedness => (m_LocalScale.X * m_LocalScale.Y < 0f ? -1f : 1f) * (Parent?.Handedness ?? 1f);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>An object scaled to nothing has no local space; the plain offset stands in for it.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out Matrix3x2 inverse) ? Vector2.Transform(worldPoint, inverse) : worldPoint - Position;

    /// <summary>Moves the object on behalf of its own body or rectangle, which therefore are not told.</summary>
    internal void Place(Vector2 localPosition)
    {
        if (m_LocalPosition == localPosition)
            return;

        m_LocalPosition = localPosition;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A stale object has only stale descendants, and so have children none of which was read since the last mark:
        // an object moved again and again with its children unread walks them only the first time.
        if (m_MatrixStale)
            return;

        m_MatrixStale = true;
        if (!m_ChildrenFresh)
            return;

        m_ChildrenFresh = false;
        foreach (SceneObject child in ChildList)
            child.MarkMoved();
    }

    partial void OnPositionWrittenToBody();

    partial void OnPositionWrittenToRect();
}
