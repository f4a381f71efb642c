/*
 * Keeps running renderers in an unordered list and sorts them anew in each Draw. Each renderer's
 * QueueSlot is its index there, or -1 outside it, which makes repeated Add and Remove calls
 * harmless.
 */
namespace Orvix.Engine;

/// <summary>
/// All running renderers; each frame it hands the visible ones to their sorting groups and draws the rest in order.
/// </summary>
internal static class RenderQueue
{
    private static readonly List<Renderer> s_Running = [];
    private static readonly SortedRenderers s_TopLevel = new();

    public static void Reset() => s_Running.Clear();

    public static void Add(Renderer renderer)
    {
        if (renderer.QueueSlot >= 0)
            return;

        renderer.QueueSlot = s_Running.Count;
        s_Running.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        if (renderer.QueueSlot < 0)
            return;

        // The last renderer fills the gap, so removal shifts nothing. The -1 must be written at
        // the end, because the renderer may itself be the last.
        Renderer last = s_Running[^1];
        s_Running[renderer.QueueSlot] = last;
        last.QueueSlot = renderer.QueueSlot;
        s_Running.RemoveAt(s_Running.Count - 1);
        renderer.QueueSlot = -1;
    }

    public static void Draw(DrawList list)
    {
        // Every group is emptied before any is filled, as a member can come earlier in the list
        // than its group.
        foreach (Renderer renderer in s_Running)
            (renderer as SortingGroup)?.Members.Clear();

        foreach (Renderer renderer in s_Running)
        {
            Renderer? sorter = renderer.FindSorter();
            if (renderer.IsDrawnInlineBy(sorter))
                continue;

            SortedRenderers owner = sorter is SortingGroup group && !renderer.LeavesGroup ? group.Members : s_TopLevel;
            owner.Add(renderer, renderer.SortKeyBelow(sorter));
        }

        s_TopLevel.Draw(list);
        s_TopLevel.Clear();
    }
}
