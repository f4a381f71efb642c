namespace Orvix;

/// <summary>The kind of an organ: triggers below 16, effectors from 16 on.</summary>
public enum EnumNodeType
{
    None = 0,
    Manual = 1,
    InDirect = 2,
    AttackTrigger = 4,
    Charge = 5,
    MarkTrigger = 6,
    Aura = 7,
    DiffuseTrigger = 9,
    Projectile = 16,
    Melee = 17,
    Beam = 18,
    Pulse = 19,
    Buff = 20,
    Debuff = 21,
    RayLine = 23,
    Summon = 24,
    Muscle = 25,
}
