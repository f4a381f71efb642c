namespace Orvix;

/// <summary>The rank of an actor, which decides its class, its contact damage and its drops.</summary>
public enum ActorType
{
    defeafult = 0,
    NormalMonster = 1,
    EliteMonster = 2,
    Boss = 3,
    EliteBoss = 4,
    Summon = 5,
    Player = 6,
    GiantElite = 7,
    MutationElite = 8,
}
