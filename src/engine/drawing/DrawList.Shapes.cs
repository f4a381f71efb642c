/*
 * Turns sprites, repeated sprites, stretched frames and free triangles into vertices and indices
 * of the current batch. The rectangular shapes go through Prepare, which tints and culls, then
 * ImageOf, which picks the raster, then Add, which hands screen pixels to AddQuad; Triangles fills
 * the space from Reserve itself. ToPixels, Opacity and the pixel clip are read during each call,
 * so they must be set beforehand.
 */
namespace Orvix.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// Limits the repeats along each axis, so that a huge coordinate range cannot flood the list;
    /// the rest of the rectangle stays empty.
    /// </summary>
    private const int MaxRepeats = 256;

    /// <summary>Stretches a sprite over a rectangle, which a negative side mirrors; no sprite gives a solid colour.</summary>
    public void Quad(Sprite? sprite, Rect dest, Color color, Material? material = null)
    {
        if (!Prepare(dest, color, material, out Vector4 tint))
            return;

        // While the raster is still being painted and has no substitute, the shape is left out of
        // this frame.
        if (ImageOf(sprite ?? Sprite.White, dest.Size, material, trimmed: true) is not { } image)
            return;

        // A trimmed raster holds only part of the picture, so the quad shrinks to match: coverage
        // from 0.2 with size 0.5 on a width of 10 starts at 2 and is 5 wide. The signed size keeps
        // this right when mirrored.
        Add(
            image.Region,
            material,
            dest.Min + dest.Size * image.Coverage.Min,
            dest.Size * image.Coverage.Size,
            Vector2.Zero,
            Vector2.One,
            tint);
    }

    /// <summary>Shows a part of a sprite, from 0 to 1 with y up; outside that range the sprite repeats.</summary>
    public void Quad(Sprite? sprite, Rect dest, Rect uv, Color color, Material? material = null)
    {
        if (uv.Width == 0 || uv.Height == 0 || !Prepare(dest, color, material, out Vector4 tint))
            return;

        // A width of 6 showing 0.5 to 2 gives 4 units per repeat: cell 0 fills the first 2 units,
        // cell 1 the other 4. The zero check above keeps this division finite.
        Vector2 unitsPerUv = dest.Size / uv.Size;
        if (ImageOf(sprite ?? Sprite.White, unitsPerUv, material, trimmed: false) is not { Region: var region })
            return;

        // The loops need ascending bounds; a reversed range still mirrors, because positions are
        // measured from uv.Min with a signed scale.
        var min = Vector2.Min(uv.Min, uv.Max);
        var max = Vector2.Min(Vector2.Max(uv.Min, uv.Max), min + new Vector2(MaxRepeats));
        for (int y = (int)MathF.Floor(min.Y); y < max.Y; y++)
        {
            for (int x = (int)MathF.Floor(min.X); x < max.X; x++)
            {
                var cell = new Vector2(x, y);
                var from = Vector2.Max(min, cell);
                var to = Vector2.Min(max, cell + Vector2.One);
                Add(
                    region,
                    material,
                    dest.Min + (from - uv.Min) * unitsPerUv,
                    (to - from) * unitsPerUv,
                    from - cell,
                    to - cell,
                    tint);
            }
        }
    }

    /// <summary>
    /// Stretches a sprite's middle and keeps its border, which shrinks only where the rectangle is too small for it.
    /// </summary>
    public void Sliced(Sprite? sprite, Rect dest, float unitsPerPixel, Color color, Material? material = null)
    {
        if (sprite is null || sprite.Border == Vector4.Zero)
        {
            Quad(sprite, dest, color, material);
            return;
        }

        if (!Prepare(dest, color, material, out Vector4 tint))
            return;

        Vector2 pixels = sprite.Rect.Size;
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);
        // Units available per border pixel: borders of 8 and 12 in a width of 10 allow 0.5, so
        // they take 4 and 6 and the middle vanishes. The small minimum avoids dividing by zero on
        // an axis without borders.
        Vector2 room = Vector2.Abs(dest.Size) / Vector2.Max(low + high, new Vector2(1e-3f));
        Vector2 step = Vector2.CopySign(Vector2.Min(new Vector2(unitsPerPixel), room), dest.Size);
        ReadOnlySpan<Vector2> at = [dest.Min, dest.Min + low * step, dest.Max - high * step, dest.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / pixels, Vector2.One - high / pixels, Vector2.One];
        // The raster's size follows the border's scale, not the rectangle, whose stretched middle
        // says nothing about detail.
        if (ImageOf(sprite, pixels * unitsPerPixel, material, trimmed: false) is not { Region: var region })
            return;

        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var from = new Vector2(at[x].X, at[y].Y);
                Vector2 size = new Vector2(at[x + 1].X, at[y + 1].Y) - from;
                if (size.X != 0 && size.Y != 0)
                    Add(region, material, from, size, new Vector2(uv[x].X, uv[y].Y), new Vector2(uv[x + 1].X, uv[y + 1].Y), tint);
            }
        }
    }

    /// <summary>
    /// Indices count from the start of the given vertices and must stay within them. Positions are
    /// not tested against the clip here, only whether it is empty.
    /// </summary>
    public void Triangles(Sprite? sprite, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, Material? material = null)
    {
        if (indices.Length < 3 || Opacity <= 0 || m_PixelClip.Width <= 0 || m_PixelClip.Height <= 0)
            return;

        sprite ??= Sprite.White;
        // The first edge alone decides the raster's scale for the whole mesh.
        Vector2 size = sprite.FixedScale ? Vector2.One : SizeOfWhole(sprite, vertices[indices[0]], vertices[indices[1]]);
        if (ImageOf(sprite, size, material, trimmed: false) is not { Region: var region })
            return;

        BlendMode blend = material?.Blend ?? BlendMode.Normal;
        int first = Reserve(
            region.Page!, blend, vertices.Length, indices.Length, out Span<DeviceVertex> outVertices, out Span<int> outIndices);
        for (int i = 0; i < vertices.Length; i++)
        {
            MeshVertex vertex = vertices[i];
            outVertices[i] =
                new DeviceVertex(Vector2.Transform(vertex.Position, ToPixels), Tint(vertex.Color, material), region.At(vertex.Uv));
        }

        // Batch indices count from the batch's first vertex: after 4 earlier vertices, index 2
        // becomes 6.
        for (int i = 0; i < indices.Length; i++)
            outIndices[i] = first + indices[i];
    }

    /// <summary>How large the whole sprite would be at the stretch between two vertices.</summary>
    private static Vector2 SizeOfWhole(Sprite sprite, MeshVertex a, MeshVertex b)
    {
        // An edge spanning half of a 100 pixel wide sprite covers 50 pixels; if it is 2 units
        // long, the whole width is 4 units. Equal texture coordinates give no scale, hence the
        // fallback.
        float pixels = ((a.Uv - b.Uv) * sprite.Rect.Size).Length();
        return pixels > 0 ? sprite.Rect.Size * Vector2.Distance(a.Position, b.Position) / pixels : sprite.Size;
    }

    private Vector4 Tint(Color color, Material? material) => Premultiply(material is null ? color : color * material.Tint);

    private bool Prepare(Rect dest, Color color, Material? material, out Vector4 tint)
    {
        tint = Tint(color, material);
        (Vector2 across, Vector2 up) = SidesOf(dest.Size);
        // Sides are tested after the transform, so a scale of zero also culls.
        return tint.W > 0 && across != Vector2.Zero && up != Vector2.Zero
            && Shows(Vector2.Transform(dest.Min, ToPixels), across, up);
    }

    /// <summary>
    /// Sides are directions, so the translation is left out; rotation and skew remain.
    /// </summary>
    private (Vector2 Across, Vector2 Up) SidesOf(Vector2 size) =>
        (new Vector2(ToPixels.M11, ToPixels.M12) * size.X, new Vector2(ToPixels.M21, ToPixels.M22) * size.Y);

    private void Add(AtlasRegion region, Material? material, Vector2 min, Vector2 size, Vector2 uvMin, Vector2 uvMax, Vector4 tint)
    {
        (Vector2 across, Vector2 up) = SidesOf(size);
        AddQuad(
            region.Page!,
            material?.Blend ?? BlendMode.Normal,
            Vector2.Transform(min, ToPixels),
            across,
            up,
            region.At(uvMin),
            region.At(uvMax),
            tint);
    }
}
