namespace Orvix;

/// <summary>Runs late in every frame that is not frozen.</summary>
public interface ILateUpdate
{
    void OnLateUpdate();
}
