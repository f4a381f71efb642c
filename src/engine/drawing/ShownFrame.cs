using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// What the window shows, kept so that a frame that would draw the very same is not drawn and shown again: a still screen
/// then costs the collecting of its list and no pixels.
/// </summary>
internal sealed class ShownFrame
{
    /// <summary>
    /// Each area drawn again walks every batch of the list, so past this many (a fade that changes every glyph of a screen)
    /// they are drawn as the one rectangle around them all.
    /// </summary>
    internal const int MostAreas = 8;

    private readonly List<(DrawBatch Batch, ITexture Texture, int Writes)> m_Batches = [];
    private DeviceVertex[] m_Vertices = [];
    private int[] m_Indices = [];
    private int m_VertexCount;
    private int m_IndexCount;
    private Color m_ClearColor;
    private bool m_IsKnown;

    /// <summary>Whether the list draws what was last remembered, pixel for pixel: the same triangles from the same pages.</summary>
    public bool Matches(DrawList list)
    {
        if (!m_IsKnown || list.ClearColor != m_ClearColor || list.Batches.Length != m_Batches.Count)
            return false;

        for (int i = 0; i < m_Batches.Count; i++)
        {
            DrawBatch batch = list.Batches[i];
            if (m_Batches[i] != (batch, batch.Page.Texture, batch.Page.Writes))
                return false;
        }

        return MemoryMarshal.AsBytes(list.Vertices).SequenceEqual(MemoryMarshal.AsBytes(m_Vertices.AsSpan(0, m_VertexCount)))
            && list.Indices.SequenceEqual(m_Indices.AsSpan(0, m_IndexCount));
    }

    /// <summary>
    /// Finds the rectangles of the screen in which the list draws other pixels than the one remembered: the boxes of the
    /// triangles that moved or changed, where they were and where they are, each within its batch's clip.
    /// </summary>
    /// <param name="mostPixels">The most pixels that the rectangles may cover for the change to count as a part.</param>
    /// <returns>
    /// False where the two cannot be told apart triangle by triangle, or the rectangles cover more than
    /// <paramref name="mostPixels"/>, and the whole screen is better drawn.
    /// </returns>
    public bool FindChanges(DrawList list, List<SKRectI> areas, long mostPixels)
    {
        areas.Clear();
        if (!m_IsKnown || list.ClearColor != m_ClearColor || list.Batches.Length != m_Batches.Count
            || list.Vertices.Length != m_VertexCount || !list.Indices.SequenceEqual(m_Indices.AsSpan(0, m_IndexCount)))
            return false;

        for (int i = 0; i < m_Batches.Count; i++)
        {
            DrawBatch batch = list.Batches[i];
            if (m_Batches[i] != (batch, batch.Page.Texture, batch.Page.Writes))
                return false;
        }

        ReadOnlySpan<DeviceVertex> now = list.Vertices;
        ReadOnlySpan<DeviceVertex> before = m_Vertices.AsSpan(0, m_VertexCount);
        foreach (DrawBatch batch in list.Batches)
        {
            ReadOnlySpan<int> indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                int a = batch.FirstVertex + indices[t], b = batch.FirstVertex + indices[t + 1], c = batch.FirstVertex + indices[t + 2];
                if (now[a] == before[a] && now[b] == before[b] && now[c] == before[c])
                    continue;

                Add(areas, SKRectI.Intersect(batch.Clip, BoxOf(now[a], now[b], now[c])));
                Add(areas, SKRectI.Intersect(batch.Clip, BoxOf(before[a], before[b], before[c])));
            }
        }

        if (areas.Count > MostAreas)
        {
            SKRectI all = areas[0];
            foreach (SKRectI area in areas)
                all = SKRectI.Union(all, area);
            areas.Clear();
            areas.Add(all);
        }

        long pixels = 0;
        foreach (SKRectI area in areas)
            pixels += (long)area.Width * area.Height;
        return pixels <= mostPixels;
    }

    public void Remember(DrawList list)
    {
        m_Batches.Clear();
        foreach (DrawBatch batch in list.Batches)
            m_Batches.Add((batch, batch.Page.Texture, batch.Page.Writes));
        Copy(list.Vertices, ref m_Vertices, out m_VertexCount);
        Copy(list.Indices, ref m_Indices, out m_IndexCount);
        (m_ClearColor, m_IsKnown) = (list.ClearColor, true);
    }

    /// <summary>The window's pixels are lost or stale: the next frame is drawn whatever it holds.</summary>
    public void Forget() => m_IsKnown = false;

    /// <summary>The pixels that a triangle can touch, with one more on every side.</summary>
    private static SKRectI BoxOf(DeviceVertex a, DeviceVertex b, DeviceVertex c)
    {
        Vector2 min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        Vector2 max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        return new SKRectI((int)MathF.Floor(min.X) - 1, (int)MathF.Floor(min.Y) - 1, (int)MathF.Ceiling(max.X) + 1, (int)MathF.Ceiling(max.Y) + 1);
    }

    /// <summary>Adds a rectangle, joined with every one that it overlaps or touches, so that no pixel is drawn twice.</summary>
    private static void Add(List<SKRectI> areas, SKRectI area)
    {
        if (area.IsEmpty)
            return;

        for (int i = areas.Count - 1; i >= 0; i--)
        {
            SKRectI other = areas[i];
            if (area.Left > other.Right || other.Left > area.Right || area.Top > other.Bottom || other.Top > area.Bottom)
                continue;

            area = SKRectI.Union(area, other);
            areas.RemoveAt(i);
            i = areas.Count;
        }

        areas.Add(area);
    }

    private static void Copy<T>(ReadOnlySpan<T> from, ref T[] into, out int count)
    {
        if (into.Length < from.Length)
            into = new T[from.Length * 2];
        from.CopyTo(into);
        count = from.Length;
    }
}
