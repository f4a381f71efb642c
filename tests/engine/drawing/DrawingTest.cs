namespace Orvix.Engine.Tests;

/// <summary>A host with a camera at 32 pixels to a unit, and a way to look at what it draws.</summary>
public abstract class DrawingTest : EngineTest
{
    protected DrawingTest() => new SceneObject("Camera").Add<Camera>().Background = Color.Black;

    /// <summary>The colours on the screen at points of the world.</summary>
    protected static string ColorsAt(params Vector2[] points)
    {
        Raster screen = Graphics.Capture();
        return string.Join(' ', points.Select(Camera.Main.WorldToScreen).Select(point =>
        {
            uint pixel = screen.Pixels[(screen.Height - 1 - (int)point.Y) * screen.Width + (int)point.X];
            return $"{pixel & 0xff:x2}{pixel >> 8 & 0xff:x2}{pixel >> 16 & 0xff:x2}";
        }));
    }
}
