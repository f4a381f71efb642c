namespace Orvix;

/// <summary>A hit that lands after a delay without any scene object.</summary>
public interface ISimulatedHit
{
    void Resolve();
}
