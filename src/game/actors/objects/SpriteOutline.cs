namespace Orvix;

/// <summary>Turns the outline of a renderer's current sprite into a collider path.</summary>
internal static class SpriteOutline
{
    /// <summary>Refills the path and returns true; a renderer with no outline leaves the path as it was.</summary>
    public static bool Trace(SpriteRenderer renderer, Vector2 offset, float mirror, List<Vector2> path)
    {
        if (renderer.Sprite?.Outline is not { Length: > 0 } outline)
            return false;

        path.Clear();
        foreach (Vector2 point in outline)
            path.Add(new Vector2((point.X + offset.X) * mirror, point.Y + offset.Y));
        return true;
    }
}
