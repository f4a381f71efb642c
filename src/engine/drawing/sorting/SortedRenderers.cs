/*
 * Pairs each renderer with a number that encodes its whole drawing order, in two lists that must
 * stay in step. Draw sorts both by that number.
 */
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Renderers that are drawn by layer, then order, then age.</summary>
internal sealed class SortedRenderers
{
    private readonly List<Renderer> m_Renderers = [];
    private readonly List<long> m_Keys = [];

    public void Add(Renderer renderer, long sortKey)
    {
        m_Renderers.Add(renderer);
        // The serial fills the low 32 bits and so decides just between equal sort keys: key 2 with
        // serial 9 stays behind key 3 with serial 1.
        m_Keys.Add((sortKey << 32) | renderer.Serial);
    }

    public void Clear()
    {
        m_Renderers.Clear();
        m_Keys.Clear();
    }

    public void Draw(DrawList list)
    {
        CollectionsMarshal.AsSpan(m_Keys).Sort(CollectionsMarshal.AsSpan(m_Renderers));
        (Rect? clip, float opacity) = (list.Clip, list.Opacity);
        int first = m_Renderers.Count - 1;
        // Searches from the front: if entry 3 of five covers the view, just 3 and 4 are drawn.
        while (first > 0 && !m_Renderers[first].HidesWhatIsBelow(list))
            first--;

        foreach (Renderer renderer in CollectionsMarshal.AsSpan(m_Renderers)[Math.Max(first, 0)..])
        {
            try
            {
                renderer.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            if (renderer.DrawsDescendants)
                (list.Clip, list.Opacity) = (clip, opacity);
        }
    }
}
