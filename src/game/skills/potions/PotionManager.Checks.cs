/*
 * Decides whether a potion may be used on an organ, answering None or the reason for refusal. Init
 * binds these checks to potion types, and ApplyPotionToSkillNode runs the bound one before it
 * spends anything. Most are thin names over a few shared tests, which end in Unless. The checks
 * only read the organ, and where several reasons apply, the first one tested is returned.
 */
namespace Orvix;

// Whether a kind of potion has anything to do on an organ.
public partial class PotionManager
{
    /// <summary>
    /// A null entry in SkillAffixes is a free slot, and one is enough. The three adding potions
    /// share this test, so a change here reaches them all.
    /// </summary>
    private static PotionInvalid CanAdd(SkillNode node) => Unless(node.SkillAffixes.Contains(null), PotionInvalid.FullAffix);

    /// <summary>
    /// Locked affixes do not count, so an organ whose affixes are all locked is refused as if it
    /// had none.
    /// </summary>
    private static PotionInvalid HasAffix(SkillNode node) => Unless(node.UnlockedAffixes().Count > 0, PotionInvalid.NoAffix);

    /// <summary>
    /// An organ without unlocked affixes fails here too, but with NoValidAffix instead of NoAffix.
    /// </summary>
    private static PotionInvalid HasImprovableAffix(SkillNode node) =>
        AnyOf(node.UnlockedAffixes(), affix => !affix.IsLevelMax());

    private static PotionInvalid AddOneAffixValid(SkillNode node) => CanAdd(node);

    private static PotionInvalid AddOneHighestAffixValid(SkillNode node) => CanAdd(node);

    private static PotionInvalid AddHighestAffixToLimitValid(SkillNode node) => CanAdd(node);

    private static PotionInvalid RemoveRandomOneAffixValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid RemoveAllLowestAffixValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid RerollAllAffixValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid RerollAllAffixExceptLvHighestValid(SkillNode node) => HasImprovableAffix(node);

    private static PotionInvalid LowestAffixLevelUpValid(SkillNode node) => HasImprovableAffix(node);

    private static PotionInvalid LevelUpAllAffixValid(SkillNode node) => HasImprovableAffix(node);

    // These pair with the affix operations of the organ service that no kind of potion runs.
    private static PotionInvalid RandomLowestAffixValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid RandomAllAffixLevelValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid RandomHighestAffixKeepLevelValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid RandomAllAffixKeepLevelValid(SkillNode node) => HasAffix(node);

    private static PotionInvalid AllAffixToHighestValid(SkillNode node) => HasImprovableAffix(node);

    private static PotionInvalid RemoveAllNotHighestAffixValid(SkillNode node) =>
        AnyOf(node.PresentAffixes(), affix => !affix.IsLevelMax());

    private static PotionInvalid RandomAllAffixValueValid(SkillNode node) =>
        AnyOf(node.UnlockedAffixes(), affix => affix.ValueChangable);

    /// <summary>
    /// Stricter than the check above: an organ whose changeable affixes all have their maximum
    /// value passes that one and is refused here.
    /// </summary>
    private static PotionInvalid RandomAllNotHighestAffixValueValid(SkillNode node) =>
        AnyOf(node.UnlockedAffixes(), affix => affix.ValueChangable && !affix.IsValueMax());

    private static PotionInvalid ReplaceAsVesselValid(SkillNode node)
    {
        // Tested first, so that an organ with nothing to replace reports NoAffix, whether or not
        // it has a vessel affix.
        if (node.UnlockedAffixes().Count == 0)
            return PotionInvalid.NoAffix;
        return Unless(!node.Affixes(true, true, false).Any(affix => IsVessel(affix.csv)), PotionInvalid.VesselAffix);
    }

    private static PotionInvalid LockNotReplicaAffixValid(SkillNode node)
    {
        if (node.IsReplica())
            return PotionInvalid.OnlyNotReplica;
        return Unless(!node.PresentAffixes().Any(affix => affix.Locked), PotionInvalid.OnlyOneLockedAffix);
    }

    private static PotionInvalid AddInvisibleAffixToNotReplicaValid(SkillNode node)
    {
        if (node.IsReplica())
            return PotionInvalid.OnlyNotReplica;
        return Unless(node.InvisibleAffix == null, PotionInvalid.OnlyOneInvisibleAffix);
    }

    private static PotionInvalid TransReplicaToMasterReplicaValid(SkillNode node)
    {
        if (!node.IsReplica() || node.IsMasterReplica())
            return PotionInvalid.OnlyNormalReplica;
        // Having no parent is only part of the condition; ApplyPotionToSkillNode also looks for
        // the organ in the inventory list.
        return Unless(node.ParentNode == null, PotionInvalid.OnlyValidInInventory);
    }

    private static PotionInvalid ReplaceRandomAsPremiumValid(SkillNode node)
    {
        if (node.IsReplica())
            return PotionInvalid.OnlyNotReplica;
        // Comes before the test for unlocked affixes, so an organ that already has a premium one
        // gets this reason even if nothing on it could be replaced.
        if (node.PresentAffixes().Any(affix => affix.csv.IsPremium))
            return PotionInvalid.OnlyOnePremiumAffix;
        return Unless(node.UnlockedAffixes().Count > 0, PotionInvalid.NoValidAffix);
    }

    /// <summary>
    /// Any is false for an empty sequence, so an organ with no candidates is refused without a
    /// separate test.
    /// </summary>
    private static PotionInvalid AnyOf(IEnumerable<SkillAffix> affixes, Func<SkillAffix, bool> suits) =>
        Unless(affixes.Any(suits), PotionInvalid.NoValidAffix);

    /// <summary>
    /// The condition states what permits the potion, so callers that look for an obstacle must
    /// negate it.
    /// </summary>
    private static PotionInvalid Unless(bool allowed, PotionInvalid refusal) => allowed ? PotionInvalid.None : refusal;
}
