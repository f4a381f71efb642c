namespace Orvix;

/// <summary>Runs once, in the next late pass that is not frozen.</summary>
public interface IDelayLateUpdateOnce
{
    void OnDelayLateUpdateOnce();
}
