/*
 * Each use gives the owner a dash buff, whose speed is set in the prepare callback from the
 * owner's move speed at that moment.
 */
namespace Orvix;

/// <summary>The dash.</summary>
public sealed class DashGeneFuncSkill() : ActiveSkillGeneFuncSkill(GeneFuncType.ActiveSkill_Dash)
{
    private readonly ModifierSum durationIncreased = new();

    public float Duration => RawValue1 / 1000f * durationIncreased.Factor;

    public float SpeedBoostPercentage => RawValue2 / 100f;

    public override bool CanUse => base.CanUse && OwnerObject is { MoveSwitch: true };

    public void IncreaseDuration(int hash, float value) => durationIncreased.Set(hash, value);

    public void RemoveDurationModifier(int hash) => durationIncreased.Remove(hash);

    protected override void OnUsed() => BuffOwner(SkillConst.Dash, Duration, SetSpeed);

    /// <summary>
    /// With a move speed of 5 and a second raw value of 50, the speed is 5 * 1.5 = 7.5.
    /// </summary>
    private void SetSpeed(ActorBuff buff) => ((DashBuff)buff).speed = Owner.ActorData.CurMoveSpeed * (1 + SpeedBoostPercentage);
}
