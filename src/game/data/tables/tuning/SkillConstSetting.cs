namespace Orvix;

/// <summary>The constants of skills and combat.</summary>
public class SkillConstSetting
{
    // Milliseconds
    public int GhostStateBaseDuration;
    public int GhostMinimumDuration;
    public int ProjectileHitInterval;
    public int BackProjectileHitInterval;
    public int HatchSeedCheckInterval;
    public int OffspringCheckInterval;
    public int DiffuseCooldown;
    public int ChargeCooldownTime;

    // Hundredths of a second
    public int LaserCooldown;
    public int LaserBeginDuration;
    public int LaserDuration;
    public int LaserEndDuration;

    // Hundredths of a unit
    public int BeamWidth;
    public int LightingStrikeAttackRange;
    public int HatchSeedAttachRadius;
    public int OffspringTriggerRadius;
    public int ElectricShockTransRadius;
    public int DensityCheckRadius;

    // Degrees a second
    public int MeleeRotateSpeed;
    public int ProjectileTraceRotateAngleSpeed;

    // Limits
    public int DiffuseComponentTriggerMaxCountPerFrame;
    public int ChargeTriggerMaxCountPerFrame;
    public int EventComponentTriggerMaxCountPerFrame;
    public int InfectMaxLayer;
    public int MaxDodge; // percent

    // The defence, and the dodge, at which half of the effect is reached
    public int DefenceCalculateNumber;
    public int DodgeCalculateNumber;

    public static SkillConstSetting Setting { get; internal set; }
}
