namespace Orvix;

/// <summary>Passes the hit event of a ray's animated child on to the ray.</summary>
public sealed class RayEffectAniEventListen : Behaviour
{
    [Bind(Optional = true)] public ActorRayEffect ActorRayEffect;

    public void SetRayEffect(ActorRayEffect ray) => ActorRayEffect = ray;

    public void Cal() => ActorRayEffect.Cal();

    public void attack() => Cal();

    protected override void OnCreated() => ActorRayEffect ??= SceneObject.GetInParent<ActorRayEffect>();
}
