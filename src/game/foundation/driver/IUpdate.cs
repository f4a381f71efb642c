namespace Orvix;

/// <summary>Runs in every frame that is not frozen.</summary>
public interface IUpdate
{
    void OnUpdate(float deltaTime);
}
