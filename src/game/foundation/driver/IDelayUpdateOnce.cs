namespace Orvix;

/// <summary>Runs once, at the end of the driver's next frame pass, frozen or not.</summary>
public interface IDelayUpdateOnce
{
    void OnDelayUpdateOnce();
}
