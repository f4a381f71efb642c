namespace Orvix.UI;

// Gamepad hooks. A screen overrides those that it uses and binds them to buttons itself.
public partial class UIMain
{
    public virtual void ClickGamepadUp() { }

    public virtual void ClickGamepadDown() { }

    public virtual void ClickGamepadLeft() { }

    public virtual void ClickGamepadRight() { }

    public virtual void ClickGamepadA() { }

    public virtual void ClickGamepadB() { }

    public virtual void ClickGamepadX() { }

    public virtual void ClickGamepadY() { }

    public virtual void ClickGamepadSelect() { }

    public virtual void ClickGamepadStart() { }

    public virtual void ClickGamepadLeftTrigger() { }

    public virtual void ClickGamepadLeftShoulder() { }

    public virtual void ClickGamepadRightTrigger() { }

    public virtual void ClickGamepadRightShoulder() { }

    public virtual void ClickGamepadLeftStick() { }

    public virtual void ClickGamepadRightStick() { }

    public virtual void LeftStickDir(StickDir dir)
    {
        switch (dir)
        {
            case StickDir.Up:
                ClickGamepadUp();
                break;
            case StickDir.Right:
                ClickGamepadRight();
                break;
            case StickDir.Down:
                ClickGamepadDown();
                break;
            case StickDir.Left:
                ClickGamepadLeft();
                break;
        }
    }

    public virtual void RightStickDir(StickDir dir) { }

    /// <summary>Binds d-pad up and down to their hooks, repeating while held.</summary>
    protected void RegistDpadVertical(float interval = RepeatSeconds)
    {
        RegistHotkeyRepeat(PadButton.DpadUp, ClickGamepadUp, interval);
        RegistHotkeyRepeat(PadButton.DpadDown, ClickGamepadDown, interval);
    }

    /// <summary>Binds d-pad left and right to their hooks, repeating while held.</summary>
    protected void RegistDpadHorizontal(float interval = RepeatSeconds)
    {
        RegistHotkeyRepeat(PadButton.DpadLeft, ClickGamepadLeft, interval);
        RegistHotkeyRepeat(PadButton.DpadRight, ClickGamepadRight, interval);
    }

    /// <summary>Makes the left stick act as the d-pad.</summary>
    protected void RegistLeftStickDir(float interval = RepeatSeconds) => RegistHotkeyRepeat(Stick.Left, LeftStickDir, interval);

    /// <summary>Makes the right stick scroll, a step a frame.</summary>
    protected RightStickScrollCtrl RegistRightStickScroll(Action<float> vertical, Action<float> horizontal = null)
    {
        RightStickScrollCtrl scroller = SceneObject.GetOrAdd<RightStickScrollCtrl>();
        scroller.OnScrollVertical = vertical;
        scroller.OnScrollHorizontal = horizontal;
        RegistHotkeyInput(Stick.Right, scroller.OnInput);
        return scroller;
    }

    protected void RegistFourWays()
    {
        RegistDpadVertical();
        RegistDpadHorizontal();
        RegistLeftStickDir();
    }

    /// <summary>Guards a hotkey that needs the screen's data: all hotkeys of a frame run, even after one has closed it.</summary>
    protected Action WhileShown(Action action) => () =>
    {
        if (IsShown)
            action();
    };
}
