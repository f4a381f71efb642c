namespace Orvix.UI;

/// <summary>Fires when a mouse button is let go.</summary>
public sealed class MouseButtonCallback(Action action) : HotkeyCallback
{
    public void Update(MouseBtnData button)
    {
        if (button.WasReleasedThisFrame)
            action?.Invoke();
    }
}
