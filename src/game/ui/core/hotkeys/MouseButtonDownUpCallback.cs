namespace Orvix.UI;

/// <summary>Reports a mouse button going down (true) and up (false).</summary>
public sealed class MouseButtonDownUpCallback(Action<bool> action)
{
    public void Update(MouseBtnData button)
    {
        if (button.WasPressedThisFrame)
            action?.Invoke(true);

        if (button.WasReleasedThisFrame)
            action?.Invoke(false);
    }
}
