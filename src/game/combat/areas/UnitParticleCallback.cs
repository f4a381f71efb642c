namespace Orvix;

/// <summary>Tells the area above it when the last particle of its unit is gone.</summary>
public sealed class UnitParticleCallback : Behaviour
{
    private IGroundParticle GroundAreaEffect;

    protected override void OnCreated() => SceneObject.Get<ParticleEmitter>().Stopped.Add(OnStopped);

    private void OnStopped()
    {
        GroundAreaEffect ??= SceneObject.GetInParent<ParticleArea>();
        GroundAreaEffect?.UnitEnd();
    }
}
