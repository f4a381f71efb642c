/*
 * Collects the objects under the pointer, topmost first. HitAll sorts the running canvases that
 * are not inline by rising SortKey, lets each walk its own branch in drawing order, then reverses
 * the list. A CanvasGroup that does not block the pointer shuts out its whole branch, canvases
 * sorted apart included.
 */
namespace Orvix.Engine;

public sealed partial class Canvas
{
    /// <summary>Fills the list with the objects whose graphics take the pointer at a point, the topmost first.</summary>
    internal static void HitAll(Vector2 screenPoint, List<SceneObject> into)
    {
        Vector2 point = ScreenToWorld(screenPoint);
        using var bottomUp = ScratchList<Canvas>.Rent();
        foreach (Canvas canvas in s_Running)
        {
            if (canvas.IsInline || !canvas.AncestorsLetPointerIn())
                continue;

            // Inserting after equal keys keeps them in running order: with keys 1 and 2 in place,
            // another 1 goes to index 1.
            int place = bottomUp.Items.Count;
            while (place > 0 && bottomUp.Items[place - 1].SortKey > canvas.SortKey)
                place--;
            bottomUp.Items.Insert(place, canvas);
        }

        into.Clear();
        foreach (Canvas canvas in bottomUp.Items)
            canvas.HitBranch(canvas.SceneObject, point, into);
        into.Reverse();
    }

    private bool AncestorsLetPointerIn()
    {
        for (SceneObject? above = SceneObject.Parent; above != null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { BlocksPointer: false })
                return false;
        }

        return true;
    }

    private void HitBranch(SceneObject node, Vector2 point, List<SceneObject> into)
    {
        if (!node.ActiveSelf || IsApart(node) || node.Get<CanvasGroup>() is { BlocksPointer: false })
            return;

        if (node.Get<Graphic>() is { IsRunning: true, RaycastTarget: true } graphic && graphic.IsHit(point))
            into.Add(node);

        // Tested after the node's own graphic, since a mask cuts off only its descendants.
        if (node.Get<ClipMask>() is { IsRunning: true } && !node.Rect!.Contains(point, out _))
            return;

        for (int i = 0; i < node.ChildList.Count; i++)
            HitBranch(node.ChildList[i], point, into);
    }
}
