namespace Orvix;

/// <summary>Paces how often an area, a beam or a buff takes effect.</summary>
public class CalEffectIntervalComponent : AtkSpeedComponentBase
{
    /// <summary>Shown as the time between damage ticks.</summary>
    public bool useDmgInterval;

    public override string propertyName => useDmgInterval ? "dmg_interval" : "cal_interval";

    public override PropertyComponent Clone()
    {
        var copy = (CalEffectIntervalComponent)base.Clone();
        copy.useDmgInterval = useDmgInterval;
        return copy;
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override AtkSpeedComponentBase GetPoolItem() => Pool.I.Get();

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<CalEffectIntervalComponent>;
}
