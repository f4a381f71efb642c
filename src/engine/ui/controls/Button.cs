namespace Orvix.Engine;

/// <summary>Raises a signal when clicked, and lightens under the pointer. It answers to no key: screens bind those themselves.</summary>
[Requires(typeof(UIRect))]
public class Button : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ISelectHandler
{
    private bool m_Hovered;
    private bool m_Pressed;

    public Signal Clicked { get; } = new();

    /// <summary>The graphic that shows the state; by default the one on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? SceneObject.Get<Graphic>();
        set;
    }

    public ColorBlock Colors { get; set; } = new();

    /// <summary>How far the pointer lightens the target image, from 0 to 1.</summary>
    public float HoverGlow { get; set; } = 0.13f;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                ShowState();
        }
    } = true;

    public virtual void OnPointerEnter(PointerEvent e) => SetState(hovered: true, m_Pressed);

    public virtual void OnPointerExit(PointerEvent e) => SetState(hovered: false, m_Pressed);

    public virtual void OnPointerDown(PointerEvent e) => SetState(m_Hovered, pressed: true);

    public virtual void OnPointerUp(PointerEvent e) => SetState(m_Hovered, pressed: false);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
            Clicked.Raise();
    }

    public virtual void OnSelect(PointerEvent e) { }

    public virtual void OnDeselect(PointerEvent e) { }

    protected override void OnActivated() => ShowState();

    protected override void OnDeactivated() => SetState(hovered: false, pressed: false);

    private void SetState(bool hovered, bool pressed)
    {
        (m_Hovered, m_Pressed) = (hovered, pressed);
        ShowState();
    }

    private void ShowState()
    {
        if (TargetGraphic is not Graphic target)
            return;

        target.StateTint = !Interactable ? Colors.Disabled
            : !m_Hovered ? Colors.Normal
            : m_Pressed ? Colors.Pressed
            : Colors.Highlighted;
        target.Glow = Interactable && m_Hovered && !m_Pressed ? HoverGlow : 0f;
    }
}
