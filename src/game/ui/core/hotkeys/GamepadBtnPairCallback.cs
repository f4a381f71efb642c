namespace Orvix.UI;

/// <summary>Fires when the second button goes down while the first is held.</summary>
public sealed class GamepadBtnPairCallback(Action action) : GamepadCallback
{
    public override void Update(GamepadBtnData first, GamepadBtnData second)
    {
        if (first.IsPressed && second.WasPressedThisFrame)
            action?.Invoke();
    }
}
