namespace Orvix.Engine;

/// <summary>Cuts its descendants off at its rectangle, for the eye and for the pointer.</summary>
[Requires(typeof(UIRect))]
public sealed class ClipMask : Behaviour
{
    internal Rect Narrow(Rect? outer)
    {
        Rect own = SceneObject.Rect!.WorldBounds;
        if (outer is not Rect other)
            return own;

        Vector2 min = Vector2.Max(own.Min, other.Min);
        return Rect.FromCorners(min, Vector2.Max(min, Vector2.Min(own.Max, other.Max)));
    }
}
