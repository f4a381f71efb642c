namespace Orvix.UI;

/// <summary>Reports a stick's position every frame.</summary>
public sealed class StickDirInputCallback(Action<Vector2> action) : HotkeyCallback
{
    public void Update(GamepadStickData stick) => action?.Invoke(stick.Value);
}
