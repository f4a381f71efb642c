namespace Orvix.UI;

/// <summary>Reports a key going down (true) and up (false), both if they fall in one frame.</summary>
public sealed class KeyDownUpCallback(Action<bool> action) : KeyCallback
{
    public override void Update(KeyboardKeyData key)
    {
        if (key.WasPressedThisFrame)
            action?.Invoke(true);

        if (key.WasReleasedThisFrame)
            action?.Invoke(false);
    }
}
