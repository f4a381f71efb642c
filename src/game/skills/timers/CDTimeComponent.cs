namespace Orvix;

/// <summary>The cooldown that refills a manual organ.</summary>
public class CDTimeComponent : AtkSpeedComponentBase
{
    public override string propertyName => "cd";

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override AtkSpeedComponentBase GetPoolItem() => Pool.I.Get();

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<CDTimeComponent>;
}
