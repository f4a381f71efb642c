namespace Orvix;

/// <summary>Runs in every frame, frozen or not.</summary>
public interface IPersistentUpdate
{
    void OnPersistentUpdate(float deltaTime);
}
