namespace Orvix;

/// <summary>A thing in the world that the display must not hide: a panel of the display over it turns faint.</summary>
public sealed class KeptInSight : Behaviour
{
    private static readonly List<KeptInSight> s_Shown = [];

    private readonly List<SpriteRenderer> m_Renderers = [];

    // When above 0, it matters only while the player is that near: a sign across the room can wait.
    [Bind(Optional = true)] private float m_Near;

    static KeptInSight() => Statics.Join(s_Shown.Clear);

    public static IReadOnlyList<KeptInSight> Shown => s_Shown;

    /// <summary>Whether a panel over it must give way now, with the player at that point.</summary>
    public bool Matters(Vector2? player) =>
        m_Near <= 0f || (player is Vector2 at && Vector2.Distance(at, SceneObject.Position) <= m_Near);

    /// <summary>The box around what it draws, in the world.</summary>
    public Rect? Bounds()
    {
        SceneObject.GetAllInChildren(m_Renderers);
        Rect? box = null;
        foreach (SpriteRenderer renderer in m_Renderers)
        {
            if (renderer.Sprite is not { } sprite)
                continue;

            Matrix3x2 toWorld = renderer.SceneObject.LocalToWorld;
            Rect local = sprite.Bounds;
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[local.Min, local.Max, new(local.XMin, local.YMax), new(local.XMax, local.YMin)])
            {
                Vector2 point = Vector2.Transform(corner, toWorld);
                box = box is Rect grown ? Rect.FromCorners(Vector2.Min(grown.Min, point), Vector2.Max(grown.Max, point)) : new Rect(point, Vector2.Zero);
            }
        }

        m_Renderers.Clear();
        return box;
    }

    protected override void OnActivated() => s_Shown.Add(this);

    protected override void OnDeactivated() => s_Shown.Remove(this);
}
