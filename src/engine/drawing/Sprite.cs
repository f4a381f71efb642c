using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A picture with a pivot and a size in the world; it reports authored pixels at whatever scale it is painted.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private Vector2[]? m_Outline;

    internal Sprite(string name, SpritePicture picture, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Picture = picture;
        Rect = new Rect(Vector2.Zero, picture.Artwork.Size);
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Size = Rect.Size / pixelsPerUnit;
        Bounds = new Rect(-pivot / pixelsPerUnit, Size);
    }

    public string Name { get; set; }

    /// <summary>In pixels.</summary>
    public Rect Rect { get; }

    /// <summary>In pixels from the bottom left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>In units.</summary>
    public Vector2 Size { get; }

    /// <summary>In units around the pivot.</summary>
    public Rect Bounds { get; }

    /// <summary>The margins that slicing keeps, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>
    /// The edge of the largest solid shape, in units around the pivot; empty when nothing is drawn. Do not change it.
    /// </summary>
    public Vector2[] Outline => m_Outline ??= TraceOutline();

    internal static Sprite White { get; } = Painted(4, canvas => canvas.Clear(SKColors.White));

    /// <summary>A disc that fades towards its edge.</summary>
    internal static Sprite Dot { get; } = Painted(64, canvas =>
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(32, 32), 32, [SKColors.White, SKColors.White.WithAlpha(0)], [0.45f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPaint(paint);
    });

    internal SpritePicture Picture { get; }

    /// <summary>Whether one raster serves at every size.</summary>
    internal bool FixedScale { get; private init; }

    static bool IAsset<Sprite>.Exists(string key) => ArtFile.Split(key) switch
    {
        (var file, null) when SpriteAtlas.Split(file) is (var atlas, { } name) => ArtFile.Exists(SpriteAtlas.KeyOf(atlas, name)),
        (var file, null) => ArtFile.Exists(file),
        _ => Assets.Exists<Flipbook>(key),
    };

    static Sprite? IAsset<Sprite>.Load(string key)
    {
        (string file, string? clip) = ArtFile.Split(key);
        if (clip is not null)
            return Assets.Load<Flipbook>(key)?.Frames[0];

        Sprite? sprite =
            Assets.Load<ArtFile>(SpriteAtlas.Split(file) is (var atlas, { } name) ? SpriteAtlas.KeyOf(atlas, name) : file)?.Still;
        if (sprite is not null)
            Graphics.Prepare(sprite);
        return sprite;
    }

    /// <summary>How opaque the sprite is at a point, given from 0 to 1 with y up.</summary>
    public float AlphaAt(Vector2 uv)
    {
        Raster mask = Picture.Mask;
        return mask.AlphaAt((int)MathF.Floor(uv.X * mask.Width), mask.Height - 1 - (int)MathF.Floor(uv.Y * mask.Height)) / 255f;
    }

    /// <summary>A sprite of a rectangle of this one; both it and the new pivot are in pixels from the bottom left.</summary>
    public Sprite Crop(Rect pixels, Vector2 pivot)
    {
        var artwork = new CroppedArtwork(Picture.Artwork, new Vector2(pixels.XMin, Rect.Height - pixels.YMax), pixels.Size);
        return new Sprite(Name, new SpritePicture(artwork), pivot, PixelsPerUnit, Vector4.Zero);
    }

    public override string ToString() => Name;

    internal Sprite Copy() => new(Name, Picture, Pivot, PixelsPerUnit, Border);

    private static Sprite Painted(float side, Action<SKCanvas> paint)
    {
        var picture = new SpritePicture(new PaintedArtwork(new Vector2(side), paint));
        return new Sprite("", picture, new Vector2(side / 2), side, Vector4.Zero) { FixedScale = true };
    }

    private Vector2[] TraceOutline()
    {
        Raster mask = Picture.Mask;
        Vector2 unitsPerPixel = Size / new Vector2(mask.Width, mask.Height);
        return [.. OutlineTracer.Trace(mask).Select(p => Bounds.Min + new Vector2(p.X, mask.Height - p.Y) * unitsPerPixel).Reverse()];
    }
}
