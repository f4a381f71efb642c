namespace Orvix.Engine;

/// <summary>Something that a canvas draws in an object's rectangle.</summary>
[Requires(typeof(UIRect))]
public abstract class Graphic : Behaviour
{
    // Outlines and shadows reach a little past the rectangle.
    private const float OverhangUnits = 8f;

    private static readonly HashSet<Graphic> s_Opaque = [];

    private bool m_Opaque;

    public Color Color { get; set; } = Color.White;

    /// <summary>Null for the plain look.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether it takes the pointer, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether its colour also multiplies everything below it.</summary>
    public bool TintsChildren { get; set; }

    /// <summary>
    /// Whether it is painted without a transparent pixel, so that while it covers the whole view at full strength nothing
    /// drawn before its canvas can be seen.
    /// </summary>
    public bool Opaque
    {
        get => m_Opaque;
        set
        {
            m_Opaque = value;
            if (value && IsRunning)
                s_Opaque.Add(this);
            else
                s_Opaque.Remove(this);
        }
    }

    public UIRect Rect => SceneObject.Rect!;

    /// <summary>A button's state, which tints this graphic and all below it.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>How far a button under the pointer lightens it, from 0 to 1.</summary>
    internal float Glow { get; set; }

    /// <summary>The size that shows all of its content, the height being for the present width.</summary>
    internal virtual float PreferredSize(int axis) => 0f;

    internal Color DrawTinted(DrawList list, Color inherited)
    {
        Color tint = inherited * StateTint, color = tint * Color;
        if ((color.A > 0f || Glow > 0f) && !IsClippedAway(list.Clip))
        {
            list.Transform = SceneObject.LocalToWorld;
            Draw(list, color);
        }

        return TintsChildren ? color : tint;
    }

    internal bool IsHit(Vector2 worldPoint) => Rect.Contains(worldPoint, out Vector2 local) && IsSolidAt(local);

    private protected abstract void Draw(DrawList list, Color color);

    private protected virtual bool IsSolidAt(Vector2 localPoint) => true;

    /// <summary>An opaque graphic that the canvas draws at full strength over the whole of the view, if there is one.</summary>
    internal static bool AnyHides(Canvas canvas, Rect view)
    {
        foreach (Graphic graphic in s_Opaque)
        {
            if (graphic.Hides(canvas, view))
                return true;
        }

        return false;
    }

    protected override void OnActivated()
    {
        Layouts.MarkDirty(SceneObject);
        if (m_Opaque)
            s_Opaque.Add(this);
    }

    protected override void OnDeactivated() => s_Opaque.Remove(this);

    private bool Hides(Canvas canvas, Rect view)
    {
        Matrix3x2 matrix = SceneObject.LocalToWorld;
        Rect bounds = Rect.WorldBounds;
        if (Material != null || (Color * StateTint).A < 1f || matrix.M12 != 0f || matrix.M21 != 0f
            || bounds.XMin > view.XMin || bounds.YMin > view.YMin || bounds.XMax < view.XMax || bounds.YMax < view.YMax
            || canvas.DrawerOf(SceneObject) != canvas)
            return false;

        // Whatever fades, tints or clips the objects above fades, tints or clips it too.
        for (SceneObject? above = SceneObject; above != null; above = above.Parent)
        {
            if (!above.ActiveSelf || (above.Get<CanvasGroup>()?.Alpha ?? 1f) < 1f || (above != SceneObject && above.Get<ClipMask>() is { IsRunning: true }))
                return false;

            foreach (Behaviour part in above.Behaviours)
            {
                if (above != SceneObject && part is Graphic { IsRunning: true } tinting
                    && (tinting.StateTint * (tinting.TintsChildren ? tinting.Color : Color.White)).A < 1f)
                    return false;
            }
        }

        return true;
    }

    private bool IsClippedAway(Rect? clip) =>
        clip is Rect window && !window.Overlaps(Rect.WorldBounds.Grown(OverhangUnits * MathF.Abs(SceneObject.WorldScale.Y)));
}
