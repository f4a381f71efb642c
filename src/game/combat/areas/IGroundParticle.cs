namespace Orvix;

/// <summary>An area that waits for its particles to die away before it ends.</summary>
public interface IGroundParticle
{
    void UnitEnd();
}
