/*
 * Ties the direction buttons and the left stick to the screen's ClickGamepad and LeftStickDir
 * handlers. Nothing is registered by itself: a derived screen calls the methods for the directions
 * it uses, or RegistFourWays for all of them.
 */
namespace Orvix.UI;

/// <summary>A screen whose selection is moved by the d-pad and the left stick.</summary>
public abstract class DPadScreen : UIMain
{
    protected const float RepeatSeconds = 0.3f;

    protected void RegistUpDown()
    {
        RegistHotkeyRepeat(PadButton.DpadUp, ClickGamepadUp, RepeatSeconds);
        RegistHotkeyRepeat(PadButton.DpadDown, ClickGamepadDown, RepeatSeconds);
    }

    protected void RegistLeftRight()
    {
        RegistHotkeyRepeat(PadButton.DpadLeft, ClickGamepadLeft, RepeatSeconds);
        RegistHotkeyRepeat(PadButton.DpadRight, ClickGamepadRight, RepeatSeconds);
    }

    protected void RegistLeftStick() => RegistHotkeyRepeat(Stick.Left, LeftStickDir, RepeatSeconds);

    protected void RegistFourWays()
    {
        RegistUpDown();
        RegistLeftRight();
        RegistLeftStick();
    }

    /// <summary>
    /// Escape and the pad's east button share one action, registered without a repeat interval.
    /// </summary>
    protected void RegistBack(Action back)
    {
        RegistHotkey(Key.Escape, back);
        RegistHotkey(PadButton.East, back);
    }
}
