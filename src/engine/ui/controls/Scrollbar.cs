namespace Orvix.Engine;

/// <summary>Shows and sets how far a scroll view is scrolled down; it hides while everything is in view.</summary>
public sealed class Scrollbar : Button, IDragHandler
{
    private const float ShortestHandle = 0.08f;

    private float m_Grip;

    /// <summary>A child that stretches over the bar.</summary>
    [Bind]
    public UIRect Handle { get; set; } = null!;

    internal ScrollView View { get; set; } = null!;

    bool IDragHandler.DragsAtOnce => true;

    private float HandleLength => Handle.AnchorMax.Y - Handle.AnchorMin.Y;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);

        // Grabbing the handle leaves it in place; a press beside it brings its middle to the pointer.
        float belowHandleTop = Handle.AnchorMax.Y - HeightAt(e);
        m_Grip = belowHandleTop >= 0f && belowHandleTop <= HandleLength ? belowHandleTop : HandleLength / 2;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        View.Velocity = Vector2.Zero;
        View.HiddenAbove = Maths.InverseLerp(1f, HandleLength, HeightAt(e) + m_Grip) * View.Overflow.Y;
    }

    internal void Follow()
    {
        SceneObject.SetActive(View.Overflow.Y >= 1f);
        if (!SceneObject.ActiveSelf)
            return;

        float length = MathF.Max(View.Viewport.Height / View.Content.Height, ShortestHandle);
        float top = Maths.Lerp(1f, length, View.HiddenAbove / View.Overflow.Y);
        Handle.AnchorMax = Handle.AnchorMax with { Y = top };
        Handle.AnchorMin = Handle.AnchorMin with { Y = top - length };
    }

    private float HeightAt(PointerEvent e)
    {
        UIRect bar = SceneObject.Rect!;
        return (bar.ScreenToLocal(e.Position).Y - bar.Rect.YMin) / bar.Height;
    }
}
