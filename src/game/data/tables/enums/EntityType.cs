namespace Orvix;

/// <summary>What kind of thing a battle template is.</summary>
public enum EntityType
{
    Bullet = 1,
    Melee = 2,
    AreaEffect = 3,
    Actor = 4,
    Supply = 5,
    Buff = 6,
    Rayline = 7,
    Beam = 8,
    GroundTentacle = 9,
}
