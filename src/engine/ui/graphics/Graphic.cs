namespace Orvix.Engine;

/// <summary>Something that a canvas draws in an object's rectangle.</summary>
[Requires(typeof(UIRect))]
public abstract class Graphic : Behaviour
{
    // Outlines and shadows reach a little past the rectangle.
    private const float OverhangUnits = 8f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Null for the plain look.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether it takes the pointer, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether its colour also multiplies everything below it.</summary>
    public bool TintsChildren { get; set; }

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

    protected override void OnActivated() => Layouts.MarkDirty(SceneObject);

    private bool IsClippedAway(Rect? clip) =>
        clip is Rect window && !window.Overlaps(Rect.WorldBounds.Grown(OverhangUnits * MathF.Abs(SceneObject.WorldScale.Y)));
}
