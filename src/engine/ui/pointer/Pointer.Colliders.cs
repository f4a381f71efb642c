/*
 * Sends left button events to the object whose collider was under the pointer at the press.
 * UpdateColliders runs last in Update and keeps that object in s_PressedCollider until the button
 * is up, wherever the pointer moves meanwhile.
 */
namespace Orvix.Engine;

// The pointer on objects of the world.
public static partial class Pointer
{
    private const int MaxCollidersAtPoint = 16;

    private static SceneObject? s_PressedCollider;

    public static List<Collider> CollidersAt(Vector2 screenPoint)
    {
        // The array's length caps the result; only the part that the query filled is copied into
        // the list.
        var found = new Collider[MaxCollidersAtPoint];
        return [.. found.AsSpan(0, Physics.OverlapPoint(Canvas.ScreenToWorld(screenPoint), found))];
    }

    private static void UpdateColliders(bool pressed, bool held)
    {
        if (pressed)
        {
            s_PressedCollider = CollidersAt(Position).FirstOrDefault()?.SceneObject;
            Send<IColliderPointerHandler>(s_PressedCollider, static (handler, _) => handler.OnColliderPressed());
        }

        if (held)
        {
            Send<IColliderPointerHandler>(s_PressedCollider, static (handler, _) => handler.OnColliderHeld());
            return;
        }

        // Reached on each frame without the button held; once the field is null, Send does
        // nothing. A press and release within one frame get both events here.
        Send<IColliderPointerHandler>(s_PressedCollider, static (handler, _) => handler.OnColliderReleased());
        s_PressedCollider = null;
    }
}
