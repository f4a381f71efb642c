using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A run of triangles that share a page, a blend mode and a clip; its indices count from its first vertex.</summary>
internal record struct DrawBatch(AtlasPage Page, BlendMode Blend, SKRectI Clip, int FirstVertex, int FirstIndex)
{
    public int VertexCount { get; set; }

    public int IndexCount { get; set; }
}
