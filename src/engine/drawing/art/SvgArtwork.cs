using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Orvix.Engine;

/// <summary>An SVG drawing in one pose: at rest, or part of the way through a clip.</summary>
internal sealed class SvgArtwork(SvgDrawing drawing, SvgClip? clip, float progress) : Artwork(drawing.Size)
{
    private readonly Lock m_Lock = new();
    private SKPicture? m_Still;

    public override string CacheName =>
        clip is null ? drawing.Hash : FormattableString.Invariant($"{drawing.Hash}-{drawing.Clips.IndexOf(clip)}-{progress:F4}");

    public override void Paint(SKCanvas canvas)
    {
        // A frame is recorded as a still is, so that its mask, its other sizes and its looks are painted from one reading.
        if (clip is not null)
        {
            RecentFrames.Shared.Use(this, Record, picture => canvas.DrawPicture(picture));
            return;
        }

        // A still is painted again for every tile and size, so it is parsed only once. Only its drawing commands are
        // kept: the parsed document is many times their size, and there is one for every drawing that was ever shown.
        lock (m_Lock)
            m_Still ??= Record();
        canvas.DrawPicture(m_Still);
    }

    private SKPicture Record()
    {
        using SKSvg svg = Parse();
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(svg.Picture!.CullRect).DrawPicture(svg.Picture);
        return recorder.EndRecording();
    }

    private SKSvg Parse()
    {
        try
        {
            var svg = new SKSvg();
            using XmlReader reader = drawing.ToPlainSvg(clip, progress).CreateReader();
            if (svg.Load(reader) is null)
                throw new InvalidDataException("there is nothing to draw");
            if (clip is not null && svg.HasAnimations)
                svg.SetAnimationTime(TimeSpan.FromSeconds(clip.Begin + progress * clip.Duration));
            return svg;
        }
        catch (Exception error)
        {
            throw new ContentException(drawing.Path, 0, error.Message);
        }
    }
}
