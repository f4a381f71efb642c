namespace Orvix.Engine.Tests;

/// <summary>A host with a camera that stands off the origin and a 960 x 540 canvas, on a window twice that size.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
    {
        Screen.ResizeHeadless(1920, 1080);
        Spawn("{ Camera: {}, position: [37, -12] }", "Camera");
        Root = Spawn("CanvasScaler: {}", "Canvas");
    }

    protected SceneObject Root { get; }

    /// <summary>Builds a template on the canvas and lets it be laid out.</summary>
    protected SceneObject Show(string yaml)
    {
        SceneObject shown = Template.Parse(yaml, "Panel").Instantiate(Root);
        Driver.Step();
        return shown;
    }

    /// <summary>The window pixel of a point given in canvas units from the middle.</summary>
    protected static Vector2 At(float x, float y) => new(960 + 2 * x, 540 + 2 * y);

    /// <summary>Where a child lies in its parent, as left, top, width and height.</summary>
    protected static (float, float, float, float) Box(SceneObject parent, string path)
    {
        SceneObject child = parent.Find(path)!;
        Rect outer = child.Parent!.Rect!.Rect, own = child.Rect!.Rect;
        return (child.LocalPosition.X + own.XMin - outer.XMin, outer.YMax - child.LocalPosition.Y - own.YMax, own.Width, own.Height);
    }
}
