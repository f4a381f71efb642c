/*
 * Turns a ".png" key into sprites, from a real PNG or from an SVG of the same name. Load picks the
 * source and calls one of the two constructors, which build Still at once; FindFlipbook samples a
 * clip into frames when it is first asked for and keeps the result. Only an SVG sets m_Drawing, so
 * a null there means a bitmap, which has no clips.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>The source of a ".png" key, an SVG or a real PNG, with the sprites and flip-books that it gives.</summary>
internal sealed class ArtFile : IAsset<ArtFile>
{
    private const float DefaultPixelsPerUnit = 32;
    private const float DefaultFramesPerSecond = 20;

    private readonly Dictionary<string, Flipbook> m_Flipbooks = [];
    private readonly SvgDrawing? m_Drawing;

    private ArtFile(string name, Artwork bitmap)
    {
        Still = new Sprite(name, new SpritePicture(bitmap), bitmap.Size / 2, DefaultPixelsPerUnit, Vector4.Zero);
    }

    private ArtFile(string name, SvgDrawing drawing)
    {
        m_Drawing = drawing;
        XElement root = drawing.Root;
        Vector2 size = drawing.Size;
        // The pivot is given in view box units and becomes pixels from the top left. With a view
        // box of 64 by 64 at the origin and a size of 128 by 128, (32, 64) becomes (64, 128); the
        // sprite counts y from the bottom, so it ends as (64, 0).
        Vector2 fromTopLeft = (drawing.Pivot - drawing.ViewBox.Min) * size / drawing.ViewBox.Size;
        // The file writes left, top, right, bottom but Border holds left, bottom, right, top, so
        // "1 2 3 4" becomes (1, 4, 3, 2).
        Vector4 border = SvgValues.Numbers(root, "data-slice") switch
        {
            null => Vector4.Zero,
            [float all] => new Vector4(all),
            [float sides, float ends] => new Vector4(sides, ends, sides, ends),
            [float left, float top, float right, float bottom] => new Vector4(left, bottom, right, top),
            _ => throw SvgValues.Error(root, "data-slice takes one, two or four numbers"),
        };
        Still = new Sprite(
            name,
            new SpritePicture(new SvgArtwork(drawing, null, 0)),
            new Vector2(fromTopLeft.X, size.Y - fromTopLeft.Y),
            SvgValues.Positive(root, "data-ppu") ?? DefaultPixelsPerUnit,
            border);
    }

    /// <summary>The drawing as it stands in the file, with no clip applied.</summary>
    public Sprite Still { get; }

    public IEnumerable<string> ClipNames => m_Drawing?.Clips.Select(clip => clip.Name) ?? [];

    public static bool Exists(string key) =>
        key.EndsWith(".png", StringComparison.Ordinal) && (Assets.Content.Contains(key) || Assets.Content.Contains(SvgPath(key)));

    public static ArtFile? Load(string key)
    {
        if (!Exists(key))
            return null;

        string name = Path.GetFileNameWithoutExtension(key);
        // A PNG wins over an SVG of the same name.
        if (Assets.Content.Read(key) is not { } png)
            return new ArtFile(name, SvgDrawing.Read(SvgPath(key)));

        // The delegate below draws this image at every paint, so it must not be disposed here.
        SKImage image = SKImage.FromEncodedData(png) ?? throw new ContentException(key, 0, "not a readable PNG");
        return new ArtFile(name, new PaintedArtwork(new Vector2(image.Width, image.Height), canvas =>
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear))));
    }

    /// <summary>Cuts "Assets/X.png#clip" at the hash sign; the clip is null without one.</summary>
    public static (string File, string? Clip) Split(string key) =>
        key.IndexOf('#') is var hash and >= 0 ? (key[..hash], key[(hash + 1)..]) : (key, null);

    /// <summary>The named clip, or without a name the first one; a file without clips gives its one frame.</summary>
    public Flipbook? FindFlipbook(string? name)
    {
        SvgClip? clip = m_Drawing?.Clips.FirstOrDefault(clip => name is null || clip.Name == name);
        if (clip is null)
            return name is null ? new Flipbook(Still.Name, [Still], 1 / DefaultFramesPerSecond, loops: true) : null;

        if (!m_Flipbooks.TryGetValue(clip.Name, out Flipbook? flipbook))
            m_Flipbooks[clip.Name] = flipbook = Sample(m_Drawing!, clip);
        return flipbook;
    }

    private static string SvgPath(string key) => key[..^"png".Length] + "svg";

    private Flipbook Sample(SvgDrawing drawing, SvgClip clip)
    {
        float rate = clip.FramesPerSecond ?? SvgValues.Positive(drawing.Root, "data-fps") ?? DefaultFramesPerSecond;
        // A frame count overrides the rate. Half a second at 20 a second gives 10 frames: a loop
        // steps by tenths from 0 to 0.9, any other clip by ninths from 0 to 1. A very short clip
        // still gets one frame.
        int count = Math.Max(1, (int)MathF.Round(clip.FrameCount ?? clip.Duration * rate));

        // A loop's end pose is its first frame again; any other clip has to arrive at it.
        float steps = clip.Loops ? count : Math.Max(1, count - 1);
        var pictures = new SpritePicture[count];
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            // Each picture is handed the same array while it is still filling; the later entries
            // are null until the loop ends.
            pictures[i] = new SpritePicture(new SvgArtwork(drawing, clip, i / steps), pictures);
            frames[i] = new Sprite($"{Still.Name}_{clip.Name}_{i}", pictures[i], Still.Pivot, Still.PixelsPerUnit, Still.Border);
        }

        return new Flipbook(clip.Name, frames, clip.Duration, clip.Loops);
    }
}
