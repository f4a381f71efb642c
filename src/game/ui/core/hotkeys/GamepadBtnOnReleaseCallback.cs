namespace Orvix.UI;

/// <summary>Fires at the end of a tap on a gamepad button, but not after a hold.</summary>
public sealed class GamepadBtnOnReleaseCallback(Action action) : GamepadCallback
{
    public override void Update(GamepadBtnData button)
    {
        if (button.WasReleasedThisFrame && button.LastPressedTime < TapSeconds)
            action?.Invoke();
    }
}
