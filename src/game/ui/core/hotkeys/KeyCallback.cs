namespace Orvix.UI;

/// <summary>A hotkey on one or two keyboard keys.</summary>
public abstract class KeyCallback : HotkeyCallback
{
    public virtual void Update(KeyboardKeyData key) { }

    public virtual void Update(KeyboardKeyData first, KeyboardKeyData second) { }
}
