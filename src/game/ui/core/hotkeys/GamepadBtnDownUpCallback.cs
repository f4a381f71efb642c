namespace Orvix.UI;

/// <summary>Reports a button going down (true) or up (false), at most once a frame.</summary>
public sealed class GamepadBtnDownUpCallback(Action<bool> action) : GamepadCallback
{
    public override void Update(GamepadBtnData button)
    {
        if (button.WasPressedThisFrame || button.WasReleasedThisFrame)
            action?.Invoke(button.WasPressedThisFrame);
    }
}
