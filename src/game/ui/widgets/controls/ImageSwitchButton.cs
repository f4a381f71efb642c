/*
 * Keeps an on-off state, draws it as one of two sprites and reports it through OnSwitch; a click
 * flips the state by way of the parameterless SetSwitch.
 */
namespace Orvix.UI;

/// <summary>An on-off toggle drawn as one image.</summary>
public sealed class ImageSwitchButton : Behaviour
{
    [Bind] public Image Image;
    [Bind] public Sprite On;
    [Bind] public Sprite Off;
    [Bind] public OrvdButton SwitchBtn;

    public Action<bool> OnSwitch;

    public bool m_Switch { get; private set; }

    public void SetSwitch(bool b, bool withoutNotify = false)
    {
        // Stored before the callback, so a listener that reads m_Switch sees the new value.
        m_Switch = b;
        Image.Sprite = b ? On : Off;
        if (!withoutNotify)
            OnSwitch?.Invoke(b);
    }

    public void SetSwitch() => SetSwitch(!m_Switch);

    public void ClickSwitchBtn() => SetSwitch();

    protected override void OnCreated() => SwitchBtn.AddClickOp(ClickSwitchBtn);
}
