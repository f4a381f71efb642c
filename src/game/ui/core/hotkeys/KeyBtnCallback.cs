namespace Orvix.UI;

/// <summary>Fires when a key goes down.</summary>
public sealed class KeyBtnCallback(Action action) : KeyCallback
{
    public override void Update(KeyboardKeyData key)
    {
        if (key.WasPressedThisFrame)
            action?.Invoke();
    }
}
