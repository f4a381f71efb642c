/*
 * Draws a sprite, a looping flipbook frame or plain colour, wholly or in part. Draw makes up to
 * two passes through DrawFilled: the normal one, then a white silhouette for the glow. DrawFilled
 * fits the box, then either cuts a straight part or hands a radial fill to DrawSector. Box is
 * shared with the hit test, so pointer and picture agree on where a sprite with kept proportions
 * lies.
 */
namespace Orvix.Engine;

/// <summary>A sprite over the rectangle, sliced if it has borders; without a sprite, plain colour.</summary>
public sealed class Image : Graphic, ISpriteView
{
    private static readonly Material s_Silhouette = new() { Look = SpriteLook.Silhouette };

    [Bind(Shorthand = "image")]
    public Sprite? Sprite
    {
        get;
        set
        {
            // The layout depends on the sprite's size alone, so swapping sprites of equal size
            // costs no rebuild. The comparison must come before the assignment, while the field
            // still holds the old sprite.
            if (value?.Rect.Size != field?.Rect.Size)
                Layouts.MarkDirty(SceneObject);
            field = value;
        }
    }

    /// <summary>Plays round and round in place of the sprite.</summary>
    public Flipbook? Loop { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the borders of a sliced sprite.</summary>
    public float SliceScale { get; set; } = 1f;

    public FillMethod Fill { get; set; }

    public float FillAmount
    {
        get;
        // NaN, such as 0 / 0 from an empty bar, would pass through a clamp, so it counts as empty.
        set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    } = 1f;

    /// <summary>The pointer passes through pixels that are more transparent than this.</summary>
    public float AlphaHitThreshold { get; set; }

    [Bind(Shorthand = "tint")]
    private Color Tint
    {
        set => Color = value;
    }

    /// <summary>
    /// The remainder is the phase within the loop: a length of 2 at time 5 gives 0.5. Images with
    /// the same loop run in step, as they read the same clock.
    /// </summary>
    private Sprite? Shown => Loop?.FrameAt((float)(Time.Real / Loop.Length % 1)) ?? Sprite;

    public void SetNativeSize()
    {
        if (Sprite == null)
            return;

        // Joined anchors take away any stretch with the parent, so SizeDelta is then the whole
        // size.
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = Sprite.Rect.Size;
    }

    internal override float PreferredSize(int axis) => Shown?.Rect.Size[axis] ?? 0f;

    private protected override void Draw(DrawList list, Color color)
    {
        if (color.A > 0f)
            DrawFilled(list, color, Material);
        if (Glow > 0f)
            DrawFilled(list, Color.White.WithAlpha(Glow), s_Silhouette);
    }

    private protected override bool IsSolidAt(Vector2 localPoint)
    {
        if (AlphaHitThreshold <= 0f || Sprite == null)
            return true;

        Rect box = Box(Sprite);
        return box.Contains(localPoint) && Sprite.AlphaAt((localPoint - box.Min) / box.Size) >= AlphaHitThreshold;
    }

    private Rect Box(Sprite? sprite)
    {
        Rect box = Rect.Rect;
        if (!PreserveAspect || sprite == null)
            return box;

        // The tighter side sets the scale: a 20 by 20 sprite in a 100 by 50 rectangle has room (5,
        // 2.5), so it becomes 50 by 50.
        Vector2 room = box.Size / sprite.Rect.Size;
        return Engine.Rect.FromCenter(box.Center, sprite.Rect.Size * MathF.Min(room.X, room.Y));
    }

    private void DrawFilled(DrawList list, Color color, Material? material)
    {
        Sprite? sprite = Shown;
        Rect box = Box(sprite);
        if (FillAmount <= 0f || box.Width <= 0f || box.Height <= 0f)
            return;

        // Relies on the radial methods coming last in the enum. A full radial fill is the whole
        // box, so it takes the plain path below.
        if (FillAmount < 1f && Fill >= FillMethod.Clockwise)
        {
            DrawSector(list, sprite, box, color, material);
            return;
        }

        Rect part = Fill switch
        {
            FillMethod.Left => new Rect(0, 0, FillAmount, 1),
            FillMethod.Right => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillMethod.Bottom => new Rect(0, 0, 1, FillAmount),
            _ => new Rect(0, 1 - FillAmount, 1, FillAmount),
        };
        var filled = new Rect(box.Min + box.Size * part.Min, box.Size * part.Size);
        // A sliced sprite is laid out anew in the filled part and keeps its borders; an unsliced
        // one is cropped to that part.
        if (sprite != null && sprite.Border != Vector4.Zero)
            list.Sliced(sprite, filled, SliceScale, color, material);
        else if (sprite != null && FillAmount < 1f)
            list.Quad(sprite, filled, part, color, material);
        else
            list.Quad(sprite, filled, color, material);
    }

    // A fan from the centre with a point at every eighth of a turn, which are the box's corners and mid-sides.
    private void DrawSector(DrawList list, Sprite? sprite, Rect box, Color color, Material? material)
    {
        const int Eighths = 8;
        // A fill of 0.3 gives 2.4, so 3 slices with 5 vertices, the last point being held at 0.3.
        // At most 8 slices occur, which bounds the stack use.
        int slices = Maths.CeilToInt(FillAmount * Eighths);
        Span<MeshVertex> vertices = stackalloc MeshVertex[slices + 2];
        Span<int> indices = stackalloc int[slices * 3];
        vertices[0] = new MeshVertex(box.Center, new Vector2(0.5f), color);
        for (int i = 0; i <= slices; i++)
        {
            float turn = MathF.Min((float)i / Eighths, FillAmount) * (Fill == FillMethod.Clockwise ? -360f : 360f);
            Vector2 direction = Maths.Direction(90f + turn);
            // Dividing by twice the longer component pushes the direction out to the square's
            // edge: at 45 degrees it gives (0.5, 0.5), hence the corner (1, 1).
            Vector2 uv = new Vector2(0.5f) + direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
            vertices[i + 1] = new MeshVertex(box.Min + box.Size * uv, uv, color);
        }

        for (int i = 0; i < slices; i++)
            (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]) = (0, i + 1, i + 2);
        list.Triangles(sprite, vertices, indices, material);
    }
}
