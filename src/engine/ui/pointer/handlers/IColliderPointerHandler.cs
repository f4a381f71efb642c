namespace Orvix.Engine;

/// <summary>Hears the left button on its object's collider, whatever the interface shows there.</summary>
public interface IColliderPointerHandler
{
    void OnColliderPressed();

    void OnColliderHeld();

    void OnColliderReleased();
}
