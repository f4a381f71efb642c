namespace Orvix;

/// <summary>Why a brain is kept from working.</summary>
public enum BrainUnEffectReason
{
    NormalEffect,
    DiffNodeConnecttLimitBrainEffect,
    DiffOrganCountLimitBrainEffect,
    OnlyMaxNodeBrainCanEffect,
    HeartCountLimitBrainEffect,
    BrainNodeCapacityLimit,
    GeneLimit,
    AffixNearDeathAddHP,
}
