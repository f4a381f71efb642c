/*
 * Numbers the events that can fire an event trigger. No member has the value 6, yet a table cell
 * "6" would still parse, into a value without a name.
 */
namespace Orvix;

/// <summary>The event that fires an event trigger.</summary>
public enum NodeEvent
{
    UnDefine = 0,
    Hit = 1,
    Hurt = 2,
    Death = 3,
    CauseAbnormal = 4,
    EffectDurationEnd = 5,
    Crit = 7,
    EnemyDeath = 8,
    Idle = 9,
    Move = 10,
    IndirectKill = 11,
    DirectKillEnemy = 12,
    HitDebuffEnemy = 13,
    HitEliteOrBoss = 14,
    HitHealEnemy = 15,
    PickUpCell = 16,
    KillEnemy = 17,
    IdleCharge = 18,
    BeDeathHurt = 19,
    FriendDeath = 20,
    UnCirt = 21,
    HitLowHealthEnemy = 22,
    ImmuneOrMiss = 23,
}
