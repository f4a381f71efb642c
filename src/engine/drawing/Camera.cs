namespace Orvix.Engine;

/// <summary>The view of the world, centred on its object; the screen outside its viewport is black.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The camera that was activated last, while it runs.</summary>
    public static Camera? Main { get; internal set; }

    /// <summary>Half the height of the view, in units.</summary>
    public float HalfHeight { get; set; } = 8.4375f;

    /// <summary>The part of the screen that it fills, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Color Background { get; set; } = Color.FromBytes(0x13, 0x0d, 0x20);

    /// <summary>The viewport in pixels from the bottom left.</summary>
    public Rect PixelRect => new(Viewport.Min * Screen.Size, Vector2.Max(Viewport.Size * Screen.Size, Vector2.One));

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The rectangle of the world that it sees.</summary>
    public Rect View => Rect.FromCenter(SceneObject.Position, new Vector2(Aspect, 1) * (2 * HalfHeight));

    public Vector2 ScreenToWorld(Vector2 screenPoint) => Remap(screenPoint, PixelRect, View);

    public Vector2 WorldToScreen(Vector2 worldPoint) => Remap(worldPoint, View, PixelRect);

    protected override void OnActivated() => Main = this;

    protected override void OnDeactivated()
    {
        if (Main == this)
            Main = null;
    }

    private static Vector2 Remap(Vector2 point, Rect from, Rect to) => to.Min + (point - from.Min) / from.Size * to.Size;
}
