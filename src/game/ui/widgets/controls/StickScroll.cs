namespace Orvix.UI;

/// <summary>Reads a stick as a held scroll direction.</summary>
public static class StickScroll
{
    private const float Threshold = 0.5f;

    /// <summary>True for down, false for up, null when the stick is near the middle.</summary>
    public static bool? IsDown(Vector2 stick) => stick.Y > Threshold ? false : stick.Y < -Threshold ? true : null;
}
