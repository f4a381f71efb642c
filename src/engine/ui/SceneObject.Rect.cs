/*
 * Keeps an object and its UIRect in step: a written position becomes the rectangle's anchored
 * offset, and a new parent makes it refresh.
 */
namespace Orvix.Engine;

public sealed partial class SceneObject
{
    /// <summary>Its interface rectangle, if it has one.</summary>
    public UIRect? Rect { get; private set; }

    partial void OnAttachedToRect(Behaviour behaviour)
    {
        if (behaviour is not UIRect rect)
            return;

        Rect = rect;
        rect.AnchoredPosition = LocalPosition;
    }

    partial void OnPositionWrittenToRect() => Rect?.FollowPosition();

    partial void OnReparented() => Rect?.Refresh();
}
