namespace Orvix.Engine;

/// <summary>A value from 0 to 1, set by pressing or dragging along a horizontal track.</summary>
[Requires(typeof(UIRect))]
public sealed class Slider : Button, IDragHandler
{
    private float m_Value;

    public Signal<float> Changed { get; } = new();

    /// <summary>Stretches from the left of its parent to the value.</summary>
    public UIRect? Fill { get; set; }

    /// <summary>Sits at the value; its parent is the track.</summary>
    public UIRect? Handle { get; set; }

    public float Value
    {
        get => m_Value;
        set
        {
            float before = m_Value;
            SetValueWithoutNotify(value);
            if (m_Value != before)
                Changed.Raise(m_Value);
        }
    }

    bool IDragHandler.DragsAtOnce => true;

    public void SetValueWithoutNotify(float value)
    {
        m_Value = Maths.Clamp01(value);
        Fill?.AnchorMax = Fill.AnchorMax with { X = m_Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = m_Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = m_Value };
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        UIRect track = Handle?.SceneObject.Parent!.Rect ?? SceneObject.Rect!;
        if (Interactable)
            Value = Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, track.ScreenToLocal(e.Position).X);
    }

    protected override void OnCreated() => SetValueWithoutNotify(m_Value);
}
