namespace Orvix.Engine;

/// <summary>The gamepad in use; its sticks run from -1 to 1 with y up and rest at exactly zero.</summary>
public sealed class Gamepad : ButtonDevice<PadButton>
{
    public Vector2 LeftStick { get; internal set; }

    public Vector2 RightStick { get; internal set; }
}
