namespace Orvix.Engine;

public partial class HostDriver
{
    private const int DragSteps = 6;

    /// <summary>Where the middle of an interface object is in the window.</summary>
    public static Vector2 ScreenPointOf(SceneObject target) => target.Rect!.LocalToScreen(target.Rect.Rect.Center);

    /// <summary>Moves the pointer onto an object, and throws if it is hidden or something else would take the pointer there.</summary>
    public void Hover(SceneObject target)
    {
        Layouts.RebuildNow();
        Vector2 point = ScreenPointOf(target);
        List<SceneObject> hits = [];
        Pointer.HitAll(point, hits);
        if (hits.Count == 0 || !hits[0].IsWithin(target))
            throw new InvalidOperationException($"the pointer cannot reach {target}: it hits {hits.FirstOrDefault()?.Path ?? "nothing"}");

        // A second frame lets a game that had hidden the pointer bring it back.
        MovePointer(point);
        Step();
    }

    public void Hover(Behaviour target) => Hover(target.SceneObject);

    public void MovePointer(Vector2 screenPoint)
    {
        Input.MovePointer(screenPoint);
        Step();
    }

    public void Click(SceneObject target)
    {
        Hover(target);
        Press(MouseButton.Left);
    }

    public void Click(Behaviour target) => Click(target.SceneObject);

    /// <summary>Clicks whatever is at that point.</summary>
    public void Click(Vector2 screenPoint)
    {
        MovePointer(screenPoint);
        Press(MouseButton.Left);
    }

    /// <summary>The goal is looked up once the drag has begun, since drop areas often appear only then.</summary>
    public void Drag(SceneObject from, SceneObject to)
    {
        Hover(from);
        Vector2 start = ScreenPointOf(from);
        BeginDrag(start, start + new Vector2(2 * Pointer.DragThresholdPixels, 0f));
        DragTo(ScreenPointOf(to));
        Drop();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        BeginDrag(from, to);
        Drop();
    }

    /// <summary>Presses at one point and moves to the other, leaving the button held.</summary>
    public void BeginDrag(Vector2 from, Vector2 to)
    {
        MovePointer(from);
        Input.Press(MouseButton.Left);
        Step();
        DragTo(to);
    }

    public void DragTo(Vector2 screenPoint)
    {
        Vector2 from = Pointer.Position;
        for (int i = 1; i <= DragSteps; i++)
            MovePointer(Vector2.Lerp(from, screenPoint, (float)i / DragSteps));
    }

    public void Drop()
    {
        Input.Release(MouseButton.Left);
        Step();
    }
}
