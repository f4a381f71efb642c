namespace Orvix.UI;

/// <summary>A flame that burns higher the more difficulty points an area carries.</summary>
public class DifficultyParticle : Behaviour
{
    [Bind] private ParticleEmitter m_Particle;

    public void SetPoint(int n) => m_Particle.RateMultiplier = n;

    public void SetSortingOrder(int i) => m_Particle.SortingOrder = i;
}
