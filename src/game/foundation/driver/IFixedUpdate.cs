namespace Orvix;

/// <summary>Runs in every physics step that is not frozen.</summary>
public interface IFixedUpdate
{
    void OnFixedUpdate();
}
