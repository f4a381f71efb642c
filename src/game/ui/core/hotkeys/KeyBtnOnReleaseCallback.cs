namespace Orvix.UI;

/// <summary>Fires at the end of a tap on a key, but not after a hold.</summary>
public sealed class KeyBtnOnReleaseCallback(Action action) : KeyCallback
{
    public override void Update(KeyboardKeyData key)
    {
        if (key.WasReleasedThisFrame && key.LastPressedTime < TapSeconds)
            action?.Invoke();
    }
}
