namespace Orvix.UI;

public static partial class UIExt
{
    /// <summary>Whether the interface keeps the pointer from reaching the world object of <paramref name="mb"/>.</summary>
    public static bool CheckGuiRaycastObjects(this Behaviour mb)
    {
        foreach (SceneObject hit in HitsUnderPointer())
        {
            Canvas canvas = hit.GetInParent<Canvas>().Root;
            if (!canvas.WorldSpace || CheckWorldSpaceCanvasRaycast(canvas))
                return true;
        }

        return false;
    }

    public static bool CheckScreenCanvasRaycast(Canvas c) =>
        HitsUnderPointer().Exists(hit => hit.GetInParent<Canvas>().Root == c.Root);

    /// <summary>Whether the pointer is on the canvas, and no collider's object is drawn over it there.</summary>
    public static bool CheckWorldSpaceCanvasRaycast(Canvas c)
    {
        if (!CheckScreenCanvasRaycast(c))
            return false;

        return Pointer.CollidersAt(Pointer.Position).TrueForAll(hit =>
            hit.SceneObject.TryGet(out Renderer renderer) && !c.IsDrawnBelow(renderer));
    }

    public static SceneObject GetCurrentPointerObj() => InputDevices.Mouse == null ? null : HitsUnderPointer().FirstOrDefault();

    private static List<SceneObject> HitsUnderPointer()
    {
        List<SceneObject> hits = [];
        Pointer.HitAll(Pointer.Position, hits);
        return hits;
    }
}
