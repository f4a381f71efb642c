namespace Orvix;

/// <summary>A passive skill that acts at a fixed period and has no cooldown.</summary>
public abstract class PeriodicPassivity : BossSkillPassivity
{
    private float timecount;

    protected abstract int IntervalMs { get; }

    public sealed override void OnUpdate(float deltaTime)
    {
        timecount += deltaTime;
        if (timecount < IntervalMs / 1000f)
            return;

        timecount = 0;
        OnPeriod();
    }

    protected abstract void OnPeriod();
}
