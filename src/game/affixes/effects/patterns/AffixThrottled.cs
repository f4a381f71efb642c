/*
 * Counts a cooldown down on the driver's updates from attach to detach. A subclass has to test
 * IsReady before it acts and call StartCooldown when it does, as nothing here enforces the limit.
 */
namespace Orvix;

/// <summary>An effect that answers an event at most five times a second.</summary>
public abstract class AffixThrottled : AffixEffectAtOnce, IUpdate
{
    private const float CooldownTime = 0.2f;

    private float curCooldownTime;

    protected bool IsReady => curCooldownTime <= 0;

    public override void OnAttach(SkillAffix skillAffix) => GameDriver.I.RegUpdate(this, true);

    public override void OnDetch(SkillAffix skillAffix)
    {
        GameDriver.I.RegUpdate(this, false);
        base.OnDetch(skillAffix);
    }

    public void OnUpdate(float deltaTime)
    {
        // The last step may pass zero, which IsReady accepts: 0.05 left minus 0.06 gives -0.01.
        if (curCooldownTime > 0)
            curCooldownTime -= deltaTime;
    }

    protected void StartCooldown() => curCooldownTime = CooldownTime;
}
