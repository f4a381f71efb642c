namespace Orvix.Engine;

/// <summary>The pointer; a finger on a touch screen moves it and holds its left button.</summary>
public sealed class Mouse : ButtonDevice<MouseButton>
{
    /// <summary>In window pixels from the bottom left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Wheel notches turned in this frame; up and right are positive.</summary>
    public Vector2 Scroll { get; internal set; }

    internal override void BeginFrame()
    {
        base.BeginFrame();
        Scroll = Vector2.Zero;
    }
}
