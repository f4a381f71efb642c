namespace Orvix;

/// <summary>The full-screen burst that ends the collector boss's show.</summary>
public sealed class UIOmniscientShowisOnParticle : Behaviour
{
    private List<ParticleEmitter> uiParticles;

    public void Play()
    {
        SceneObject.SetActive(true);
        foreach (ParticleEmitter particles in uiParticles ??= SceneObject.GetAllInChildren<ParticleEmitter>(true))
            particles.Play();
    }
}
