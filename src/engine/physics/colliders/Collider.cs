using Quarn;

namespace Orvix.Engine;

/// <summary>An outline that follows its object and takes part in contacts and casts.</summary>
public abstract class Collider : Behaviour
{
    private static int s_Serials;

    private readonly Shape m_Shape = new();
    private Matrix3x2 m_ShapedFor;
    private bool m_Reshaped = true;

    /// <summary>The number it took in the physics' list of colliders as it last woke.</summary>
    internal int Listed { get; private set; }

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The body of its object or of the nearest ancestor with one; its contacts are reported there too.</summary>
    public Body? Body => SceneObject.NearestBody;

    /// <summary>In the world.</summary>
    public Rect Bounds => FreshShape.Bounds;

    // The contacts of this collider in the order that they began, chained through the contacts themselves: the contacts
    // are kept for reuse, so a new collider, or one that meets a crowd, grows nothing of its own.
    internal Contact? FirstContact { get; set; }
    internal Contact? LastContact { get; set; }

    /// <summary>A number of its own, no two colliders the same: its half of the key of its contacts.</summary>
    internal int Serial { get; } = Interlocked.Increment(ref s_Serials);

    /// <summary>Whether it overlaps a collider of the body now.</summary>
    internal bool Touches(Body? body)
    {
        for (Contact? contact = FirstContact; contact is not null; contact = contact.NextOf(this))
        {
            if (contact.First.Body == body || contact.Second.Body == body)
                return true;
        }

        return false;
    }

    internal Shape FreshShape
    {
        get
        {
            Matrix3x2 toWorld = SceneObject.LocalToWorld;
            if (m_Reshaped || toWorld != m_ShapedFor)
            {
                (m_ShapedFor, m_Reshaped) = (toWorld, false);
                Describe(m_Shape, Matrix3x2.CreateTranslation(Offset) * toWorld);
            }

            return m_Shape;
        }
    }

    /// <summary>The shape as casts see it: without automatic sync, where it was when it was last looked at.</summary>
    internal Shape KnownShape => Physics.AutoSync || m_Reshaped ? FreshShape : m_Shape;

    public bool Contains(Vector2 worldPoint) => FreshShape.Contains(worldPoint);

    /// <summary>The nearest point of the collider; the point itself when that is inside.</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint) =>
        FreshShape.NearestSurface(worldPoint) is { Distance: > 0f } nearest ? nearest.Point : worldPoint;

    protected override void OnActivated()
    {
        m_Reshaped = true;
        Physics.Colliders.Add(this);
        Listed = Physics.ColliderOrder.Join();
    }

    protected override void OnDeactivated()
    {
        Physics.Colliders.RemoveJoined(this, Physics.ColliderOrder, Listed);
        ContactTracker.EndAll(this);
    }

    private protected abstract void Describe(Shape shape, in Matrix3x2 toWorld);

    private protected void Reshape() => m_Reshaped = true;

    private protected void Reshape<T>(ref T property, T value)
    {
        property = value;
        Reshape();
    }
}
