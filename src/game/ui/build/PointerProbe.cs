namespace Orvix.UI;

/// <summary>Asks what lies under a screen point, reusing one list.</summary>
public sealed class PointerProbe
{
    private readonly List<SceneObject> m_Hits = [];

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public static Vector2 Position => InputDevices.Mouse?.Position ?? Vector2.Zero;

    /// <summary>Everything under the point, topmost first; valid until the next call.</summary>
    public List<SceneObject> All(Vector2 screenPoint)
    {
        m_Hits.Clear();
        Pointer.HitAll(screenPoint, m_Hits);
        return m_Hits;
    }

    public SceneObject First(Vector2 screenPoint) => All(screenPoint).Count > 0 ? m_Hits[0] : null;
}
