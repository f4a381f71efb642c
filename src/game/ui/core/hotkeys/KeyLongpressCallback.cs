namespace Orvix.UI;

/// <summary>Fires once when a key has been held long enough.</summary>
public sealed class KeyLongpressCallback(Action action, float holdSeconds) : KeyCallback
{
    private bool m_Armed;

    public override void Update(KeyboardKeyData key)
    {
        if (key.WasPressedThisFrame)
        {
            m_Armed = true;
        }
        else if (m_Armed && key.PressedTime >= holdSeconds)
        {
            m_Armed = false;
            action?.Invoke();
        }
    }
}
