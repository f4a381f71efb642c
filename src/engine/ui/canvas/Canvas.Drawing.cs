/*
 * Draws a canvas by walking its branch depth first, so children land on their parents and later
 * siblings on earlier ones. Clip and opacity travel in the draw list and are put back after each
 * node, while the tint is handed down. Running canvases below that are not inline are left out
 * with their branches.
 */
namespace Orvix.Engine;

public sealed partial class Canvas
{
    internal override bool HidesWhatIsBelow(DrawList list) => Graphic.AnyHides(this, list.View);

    protected internal override void Draw(DrawList list)
    {
        (Rect? clip, float opacity) = (list.Clip, list.Opacity);
        // The walk starts at the canvas's own object, so groups above it must be multiplied in
        // here.
        for (SceneObject? above = SceneObject.Parent; above != null; above = above.Parent)
            list.Opacity *= above.Get<CanvasGroup>()?.Alpha ?? 1f;

        DrawBranch(list, SceneObject, Color.White);
        (list.Clip, list.Opacity) = (clip, opacity);
    }

    private void DrawBranch(DrawList list, SceneObject node, Color tint)
    {
        if (!node.ActiveSelf || IsApart(node))
            return;

        (Rect? clip, float opacity) = (list.Clip, list.Opacity);
        list.Opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1f;
        if (list.Opacity > 0f)
        {
            tint = DrawOwnParts(list, node, tint);
            if (node.Get<ClipMask>() is { IsRunning: true } mask)
                list.Clip = mask.Narrow(clip);

            for (int i = 0; i < node.ChildList.Count; i++)
                DrawBranch(list, node.ChildList[i], tint);
        }

        (list.Clip, list.Opacity) = (clip, opacity);
    }

    /// <returns>The tint that the children inherit.</returns>
    private static Color DrawOwnParts(DrawList list, SceneObject node, Color tint)
    {
        // An inline canvas is passed over, as DrawBranch goes on to its children anyway.
        foreach (Behaviour part in node.Behaviours)
        {
            if (part is Graphic { IsRunning: true } graphic)
                tint = graphic.DrawTinted(list, tint);
            else if (part is Renderer { IsRunning: true, IsInline: true } renderer and not Canvas)
                renderer.Draw(list);
        }

        return tint;
    }
}
