namespace Orvix.UI;

/// <summary>A hotkey on one or two gamepad buttons.</summary>
public abstract class GamepadCallback : HotkeyCallback
{
    public virtual void Update(GamepadBtnData button) { }

    public virtual void Update(GamepadBtnData first, GamepadBtnData second) { }
}
