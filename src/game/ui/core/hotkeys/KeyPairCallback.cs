namespace Orvix.UI;

/// <summary>Fires when the second key goes down while the first is held.</summary>
public sealed class KeyPairCallback(Action action) : KeyCallback
{
    public override void Update(KeyboardKeyData first, KeyboardKeyData second)
    {
        if (first.IsPressed && second.WasPressedThisFrame)
            action?.Invoke();
    }
}
