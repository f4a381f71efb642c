namespace Orvix.UI;

/// <summary>Keeps an inner canvas a fixed number of orders above the canvas that holds it.</summary>
public sealed class AutoSortingOrderCanvas : Behaviour
{
    [Bind(Optional = true)] private int m_LayerOffset;

    private Canvas m_ParentCanvas;
    private Canvas m_Canvas;

    protected override void OnCreated() => m_Canvas = SceneObject.Get<Canvas>();

    protected override void OnLateFrame()
    {
        // Not looked up at creation: a screen gets its own canvas only after its parts were created.
        m_ParentCanvas ??= SceneObject.Parent?.GetInParent<Canvas>();
        if (m_ParentCanvas != null)
            m_Canvas.SortingOrder = m_ParentCanvas.SortingOrder + m_LayerOffset;
    }
}
