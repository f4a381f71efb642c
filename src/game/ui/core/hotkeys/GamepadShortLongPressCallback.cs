namespace Orvix.UI;

/// <summary>Tells a tap from a long hold when the button is let go; a press between the two does nothing.</summary>
public sealed class GamepadShortLongPressCallback(
    Action onShortPress, float shortTime, Action onLongPress, float longTime, Action onChangeToLongPress) : GamepadCallback
{
    private bool m_Started;
    private bool m_ChangedToLong;

    public override void Update(GamepadBtnData button)
    {
        if (button.WasPressedThisFrame)
            m_Started = true;

        if (m_Started && !m_ChangedToLong && button.PressedTime > shortTime)
        {
            m_ChangedToLong = true;
            onChangeToLongPress();
        }

        if (!button.WasReleasedThisFrame)
            return;

        if (m_Started && button.LastPressedTime < shortTime)
            onShortPress?.Invoke();
        else if (m_Started && button.LastPressedTime > longTime)
            onLongPress?.Invoke();

        Clear();
    }

    public override void Clear()
    {
        m_Started = false;
        m_ChangedToLong = false;
    }
}
