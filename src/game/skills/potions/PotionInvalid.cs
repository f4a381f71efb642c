namespace Orvix;

/// <summary>Why a potion cannot act on an organ; each member's name is the key of its tip.</summary>
public enum PotionInvalid
{
    None,
    NoDurability,
    FullAffix,
    NoAffix,
    NoValidAffix,
    VesselAffix,
    OnlyOneLockedAffix,
    OnlyOneInvisibleAffix,
    OnlyNotReplica,
    OnlyNormalReplica,
    OnlyValidInInventory,
    OnlyOnePremiumAffix,
}
