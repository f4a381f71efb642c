namespace Orvix.Engine.Tests;

/// <summary>A scene that uses most of the engine at once. "dotnet run --project tests/engine" shows it in a window.</summary>
public static class TrialScene
{
    public static ContentSet Content => new ContentSet(Path.Combine(AppContext.BaseDirectory, "trial", "content"))
        .Put(SvgSource.SharedPath, new ContentSet(ContentSet.LocateFolder()).Read(SvgSource.SharedPath));

    private static int Main()
    {
        using Window window = Window.TryOpen("Orvix", 1280, 720, out string problem);
        if (window == null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        using var host = new Host(new HostOptions
        {
            Content = Content,
            DataFolder = Path.Combine(Path.GetTempPath(), "orvix-trial"),
            Assemblies = [typeof(TrialScene).Assembly],
            Window = window,
        });
        Scenes.Load("Trial");
        MainLoop.Run(host, window);
        return 0;
    }
}

/// <summary>Sends the creature to wherever the ground is clicked.</summary>
public sealed class TrialGround : Behaviour, IPointerClickHandler
{
    [Bind] public NavSurface Surface;
    [Bind] public NavAgent Creature;
    [Bind] public LineRenderer Trail;

    public void OnPointerClick(PointerEvent e) => Creature.Destination = Camera.Main.ScreenToWorld(e.Position);

    protected override void OnFirstFrame() => Surface.Build();

    protected override void OnLateFrame()
    {
        Vector2 position = Creature.SceneObject.Position;
        if (Trail.PointCount == 0 || Vector2.Distance(position, Trail.Points[^1]) > 0.2f)
            Trail.SetPoint(Trail.PointCount++, position);
    }
}

/// <summary>Fills a grid with numbered copies of its first cell.</summary>
public sealed class TrialGrid : Behaviour
{
    protected override void OnCreated()
    {
        for (int i = 2; i <= 40; i++)
            SceneObject.Children[0].Clone(SceneObject).GetInChildren<Label>().Text = $"{i}";
    }
}

/// <summary>Follows the pointer while it is dragged.</summary>
public sealed class TrialToken : Behaviour, IDragHandler
{
    public void OnDrag(PointerEvent e) => SceneObject.Position = Camera.Main.ScreenToWorld(e.Position);
}
