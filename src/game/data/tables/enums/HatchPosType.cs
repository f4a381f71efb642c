namespace Orvix;

/// <summary>Where hatched objects appear.</summary>
public enum HatchPosType
{
    EnemyCenter = 1,
    Near = 2,
    Random = 3,
    HightstHpEnemy = 4,
    LowstHpEnemy = 5,
    NearbyChild = 6,
}
