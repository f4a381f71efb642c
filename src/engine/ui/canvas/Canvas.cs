namespace Orvix.Engine;

/// <summary>
/// Draws the graphics below it in hierarchy order and offers them to the pointer. A root canvas covers the camera's
/// view; a nested one with a sorting layer or order of its own is sorted apart from its parent.
/// </summary>
[Requires(typeof(UIRect))]
public sealed partial class Canvas : Renderer
{
    private static readonly List<Canvas> s_Running = [];

    /// <summary>A root canvas that stays where it is in the world.</summary>
    public bool WorldSpace { get; set; }

    public Canvas Root => SceneObject.Parent?.GetInParent<Canvas>()?.Root ?? this;

    protected internal override bool DrawsDescendants => true;

    public bool IsDrawnBelow(Renderer other) => SortKey < other.SortKey;

    internal static void Reset() => s_Running.Clear();

    internal static void FitAll()
    {
        foreach (Canvas canvas in s_Running)
            canvas.Fit();
    }

    // The camera may have moved since the canvases last followed it.
    internal static Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        FitAll();
        return Camera.Main?.ScreenToWorld(screenPoint) ?? screenPoint;
    }

    internal void Fit()
    {
        if (WorldSpace || Root != this)
            return;

        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        Rect view = Camera.Main?.View ?? window;
        Vector2 pixels = (Camera.Main?.PixelRect ?? window).Size;
        Vector2 size = SceneObject.Get<CanvasScaler>()?.SizeFor(pixels) ?? pixels;
        SceneObject.Rect!.SizeDelta = size;
        SceneObject.WorldScale = new Vector2(view.Height / size.Y);
        SceneObject.Position = view.Center;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        s_Running.Add(this);
        Fit();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        s_Running.Remove(this);
    }

    /// <summary>The canvas that draws an object below it: the nearest one that is sorted apart.</summary>
    internal Canvas? DrawerOf(SceneObject node)
    {
        Canvas? canvas = node.GetInParent<Canvas>();
        while (canvas is { IsRunning: true, IsInline: true } && canvas.SceneObject.Parent?.GetInParent<Canvas>() is { } above)
            canvas = above;
        return canvas;
    }

    private bool IsApart(SceneObject node) => node != SceneObject && node.Get<Canvas>() is { IsRunning: true, IsInline: false };
}
