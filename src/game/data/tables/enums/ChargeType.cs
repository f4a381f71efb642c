/*
 * Numbers what can fill a charge trigger, from 0 for undefined up to 12 without a gap.
 */
namespace Orvix;

/// <summary>What charges a charge trigger.</summary>
public enum ChargeType
{
    Undefine = 0,
    KillEnemy = 1,
    CauseAbnormal = 2,
    CauseCrit = 3,
    SkillHit = 4,
    Idle = 5,
    BeHurDeath = 6,
    BeHurt = 7,
    FriendDeath = 8,
    BeAbnormal = 9,
    Move = 10,
    BeHit = 11,
    Period = 12,
}
