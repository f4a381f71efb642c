namespace Orvix.UI;

/// <summary>Fires when a key goes down and again at every interval while it is held.</summary>
public sealed class KeyBtnRepeatCallback(Action action, float interval) : KeyCallback
{
    private float m_LastFired;

    public override void Update(KeyboardKeyData key)
    {
        if (key.WasPressedThisFrame)
        {
            action?.Invoke();
            m_LastFired = 0;
        }
        else if (key.IsPressed && key.PressedTime - m_LastFired > interval)
        {
            action?.Invoke();
            m_LastFired = key.PressedTime;
        }
    }
}
