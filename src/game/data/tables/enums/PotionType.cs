/*
 * Numbers what a potion does to an organ, from 1 to 17. As 0 is no member, a record whose potion
 * cell is empty keeps a value that matches none.
 */
namespace Orvix;

/// <summary>What a potion does to an organ.</summary>
public enum PotionType
{
    AddOneAffix = 1,
    AddOneHighestAffix = 2,
    AddHighestAffixToLimit = 3,
    RemoveRandomOneAffix = 4,
    RemoveAllLowestAffix = 5,
    RemoveAllNotHighestAffix = 6,
    ReplaceAsVessel = 7,
    RerollAllAffix = 8,
    RerollAllAffixExceptLvHighest = 9,
    LowestAffixLevelUp = 10,
    LevelUpAllAffix = 11,
    RandomAllAffixValue = 12,
    RandomAllNotHighestAffixValue = 13,
    LockNotReplicaAffix = 14,
    AddInvisibleAffixToNotReplica = 15,
    TransReplicaToMasterReplica = 16,
    ReplaceRandomAsPremium = 17,
}
