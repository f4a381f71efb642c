using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>
/// What the window shows, kept so that a frame that would draw the very same is not drawn and shown again: a still screen
/// then costs the collecting of its list and no pixels.
/// </summary>
internal sealed class ShownFrame
{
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

    private static void Copy<T>(ReadOnlySpan<T> from, ref T[] into, out int count)
    {
        if (into.Length < from.Length)
            into = new T[from.Length * 2];
        from.CopyTo(into);
        count = from.Length;
    }
}
