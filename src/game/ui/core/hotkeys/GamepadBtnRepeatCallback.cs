namespace Orvix.UI;

/// <summary>Fires when a button goes down and at every interval after; one that was already held must be pressed again.</summary>
public sealed class GamepadBtnRepeatCallback(Action action, float interval) : GamepadCallback
{
    private float m_LastFired = float.MaxValue;

    public override void Update(GamepadBtnData button)
    {
        // The time is noted first: the action may close the screen, which clears it.
        if (button.WasPressedThisFrame)
        {
            m_LastFired = 0;
            action?.Invoke();
        }
        else if (button.IsPressed && button.PressedTime - m_LastFired > interval)
        {
            m_LastFired = button.PressedTime;
            action?.Invoke();
        }
    }

    public override void Clear() => m_LastFired = float.MaxValue;
}
