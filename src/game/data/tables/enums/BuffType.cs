namespace Orvix;

/// <summary>The kind of a buff; an actor carries one buff of each kind at most.</summary>
public enum BuffType
{
    Undefine = 0,
    AtkSpeed = 1,
    Damage = 2,
    ImmuneDamage = 3,
    MoveSpeed = 4,
    Blaze = 5,
    Execute = 6,
    Freeze = 7,
    SufferDamage = 8,
    Trauma = 9,
    Dot = 10,
    CirteDamageAdd = 11,
    DamageBlock = 12,
    DirectFreeze = 13,
    Dizzy = 14,
    BeamDot = 15,
    Shd = 16,
    Ghost = 17,
    Dash = 18,
    CritDamageProbability = 19,
    ReduceMoveAndDot = 20,
    AdditionalDodge = 21,
    MoveSpeedDebuff = 22,
    MoveSpeedFreeze = 23,
    PercentageDot = 24,
    Blind = 25,
}
