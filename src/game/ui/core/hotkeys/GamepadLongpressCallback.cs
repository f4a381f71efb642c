namespace Orvix.UI;

/// <summary>Fires once when a gamepad button has been held long enough.</summary>
public sealed class GamepadLongpressCallback(Action action, float holdSeconds) : GamepadCallback
{
    private bool m_Armed;

    public override void Update(GamepadBtnData button)
    {
        if (button.WasPressedThisFrame)
        {
            m_Armed = true;
        }
        else if (m_Armed && button.PressedTime >= holdSeconds)
        {
            m_Armed = false;
            action?.Invoke();
        }
    }

    public override void Clear() => m_Armed = false;
}
