namespace Orvix.UI;

public static partial class UIExt
{
    private const float ManualScrollStep = 5;

    /// <summary>Scrolls just far enough to show an item of the content, with a margin.</summary>
    public static void MakeSureScrollShowContentVertical(this ScrollView scroll, SceneObject trans, float spacing)
    {
        if (trans.Rect is not { } item)
            return;

        float itemBottom = item.AnchoredPosition.Y + item.Rect.YMin;
        float viewHeight = scroll.Viewport.Height;
        float showsTop = Math.Max(-(itemBottom + item.Height) - spacing, 0);
        float showsBottom = Math.Min(-itemBottom - viewHeight + spacing, scroll.Content.Height - viewHeight);
        if (showsBottom > scroll.Content.AnchoredPosition.Y)
            scroll.Content.SetAnchoredY(showsBottom);
        else if (showsTop < scroll.Content.AnchoredPosition.Y)
            scroll.Content.SetAnchoredY(showsTop);
    }

    public static void MakeSureInventoryScrollShowContentVertical<T, D>(
        this VerticalInfinityScroll<T, D> scroll, int line, float spacing) where T : Behaviour, IPoolItem
    {
        float top = scroll.TopSpacing + scroll.Height * line - spacing;
        float bottom = scroll.Height + top - scroll.ScrollRect.Viewport.Height + spacing;
        float y = scroll.ScrollRect.Content.AnchoredPosition.Y;
        if (y > top)
            scroll.SetScroll(top);
        else if (y < bottom)
            scroll.SetScroll(bottom);
    }

    /// <summary>
    /// Moves a list's content up or down just far enough that one of its items lies inside the view, with a margin;
    /// for lists whose scroll view does not move the items' own container.
    /// </summary>
    public static void ScrollToShow(this UIRect content, UIRect view, UIRect item, float margin)
    {
        if (content.SceneObject.Parent is not { } parent)
            return;

        (float itemBottom, float itemTop) = SpanIn(parent, item);
        (float viewBottom, float viewTop) = SpanIn(parent, view);
        float up = itemTop + margin > viewTop ? viewTop - itemTop - margin
            : itemBottom - margin < viewBottom ? viewBottom - itemBottom + margin
            : 0;
        if (up != 0)
            content.AnchoredPosition += new Vector2(0, up);
    }

    public static void ManualScrollVertical(this ScrollView scroll, float v)
    {
        if (scroll.VerticalOverflow())
            scroll.Content.AnchoredPosition -= new Vector2(0, ManualScrollStep * v);
    }

    public static void ManualScrollHorizontal(this ScrollView scroll, float v)
    {
        if (scroll.HorizontalOverflow())
            scroll.Content.AnchoredPosition -= new Vector2(ManualScrollStep * v, 0);
    }

    public static bool VerticalOverflow(this ScrollView scroll) => scroll.Content.Height > scroll.Viewport.Height;

    public static bool HorizontalOverflow(this ScrollView scroll) => scroll.Content.Width > scroll.Viewport.Width;

    /// <summary>The lowest and highest height of a rect's box, in the space of another object.</summary>
    private static (float Low, float High) SpanIn(SceneObject space, UIRect rect)
    {
        Rect box = rect.WorldBounds;
        float a = space.ToLocal(box.Min).Y, b = space.ToLocal(box.Max).Y;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    public static void SetAnchoredY(this UIRect rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
}
