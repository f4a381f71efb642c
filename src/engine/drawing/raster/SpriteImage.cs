using SkiaSharp;

namespace Orvix.Engine;

/// <summary>One raster of a picture, on its way into the atlas or in it.</summary>
internal sealed class SpriteImage(ImageKey key)
{
    public ImageKey Key { get; } = key;

    /// <summary>The pixels with their rim, and the part of the picture that they cover.</summary>
    public Lazy<(Raster Pixels, Rect Coverage)>? Job { get; set; }

    /// <summary>With their rim; null until painted, once in a texture, and once forgotten.</summary>
    public Raster? Pixels { get; set; }

    public long Bytes => Pixels is { } pixels ? 4L * pixels.Width * pixels.Height : 0;

    public int LastUsedFrame { get; set; }

    public bool WasPainted { get; set; }

    /// <summary>Whether it has been in a texture: pixels that it has again were read back from a page that was let go.</summary>
    public bool WasPlaced { get; set; }

    /// <summary>Where it is in a texture, if it has been drawn lately.</summary>
    public AtlasRegion Region { get; set; }

    /// <summary>The part of the picture that the region shows, from 0 to 1 with y up.</summary>
    public Rect Coverage { get; set; }

    /// <summary>Whether its job has been put ahead of the art that was merely asked for in advance.</summary>
    public bool IsUrgent { get; set; }

    public bool IsReady => Pixels is not null || Region.IsValid;

    public bool IsPending => Job is not null;

    /// <summary>Cuts the painted picture with its rim, and gives the whole back.</summary>
    public (Raster Pixels, Rect Coverage) Cut(Raster whole)
    {
        SKRectI area = Key.Trimmed ? whole.VisibleArea() : new SKRectI(0, 0, whole.Width, whole.Height);
        float width = whole.Width;
        float height = whole.Height;
        var coverage = new Rect(area.Left / width, 1 - area.Bottom / height, area.Width / width, area.Height / height);
        Raster cut = whole.WithRim(area);
        whole.GiveBack();
        return (cut, coverage);
    }
}
