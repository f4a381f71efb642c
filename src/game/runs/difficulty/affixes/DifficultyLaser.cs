/*
 * Counts down a cooldown and announces a death ring through EventHub whenever it runs out. Level
 * start and end only toggle IsWorking, so the time left over from one level carries into the next.
 */
namespace Orvix;

/// <summary>A death ring sweeps the map again and again, more often at each level of the affix.</summary>
public class DifficultyLaser : DifficultyAffix, IUpdate
{
    private float currentCooldownTime;

    public bool IsWorking { get; private set; }

    /// <summary>
    /// LaserCooldown is in hundredths of a second: 2000 with v1 = 50 and level 3 gives 20 / (50 * 2
    /// / 100 + 1) = 10 seconds; level 1 keeps the full 20.
    /// </summary>
    private float CooldownSeconds => SkillConstSetting.Setting.LaserCooldown / 100f / (Csv.v1 * (data.Lv - 1) / 100f + 1f);

    public override void SkillEffect()
    {
        base.SkillEffect();
        currentCooldownTime += CooldownSeconds;
        EventHub.I.OnStartLevel += OnStartLevel;
        EventHub.I.OnLevelEndLogic += OnLevelEndLogic;
        GameDriver.I.RegUpdate(this, true);
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnStartLevel -= OnStartLevel;
        EventHub.I.OnLevelEndLogic -= OnLevelEndLogic;
        GameDriver.I.RegUpdate(this, false);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!IsWorking)
            return;

        currentCooldownTime -= deltaTime;
        if (currentCooldownTime > 0f)
            return;

        EventHub.I.NotifyAddDeathRing();
        currentCooldownTime += CooldownSeconds;
    }

    private void OnStartLevel() => IsWorking = true;

    private void OnLevelEndLogic(bool win) => IsWorking = false;
}
