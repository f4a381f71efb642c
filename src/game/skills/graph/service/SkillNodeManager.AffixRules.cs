/*
 * Changes the affixes of one organ, with one public method for each effect. An effect picks the
 * affixes it works on, then leaves it to helpers such as RemoveAll, Vacate, Exchange and AddOneOf
 * to empty and fill the slots and announce each change. Effects that remove or change existing
 * affixes start from UnlockedAffixes, so a locked one stays as it is. Randomness comes from the
 * srand passed in, so adding, dropping or reordering a draw shifts the later results for the same
 * seed.
 */
namespace Orvix;

// What potions do. Draws come in a fixed order: the affix that goes, the row that comes, its value.
// A smaller level number is a better affix, and level 0 is a group's premium one.
public partial class SkillNodeManager
{
    public void AddOneAffix(SkillNode skillNode, SRandom srand) => AddOneAffixToIndex(skillNode, srand);

    public void AddAffixToLimit(SkillNode skillNode, SRandom srand) => FillEmptySlots(skillNode, srand, AddOneAffix);

    public void AddOneHighestAffix(SkillNode skillNode, SRandom srand) =>
        AddOneOf(skillNode, skillNode.AffixesCanAdd().Where(row => row.IsHighestLevel), srand);

    public void AddHighestAffixToLimit(SkillNode skillNode, SRandom srand) =>
        FillEmptySlots(skillNode, srand, AddOneHighestAffix);

    public void RemoveRandomOneAffix(SkillNode skillNode, SRandom srand)
    {
        if (PickOne(skillNode.UnlockedAffixes(), srand) is { } affix)
            RemoveSkillNodeAffix(skillNode, affix);
    }

    /// <summary>Removes one affix of the lowest level.</summary>
    public void RemoveAllLowestAffix(SkillNode skillNode, SRandom srand)
    {
        if (PickLowest(skillNode.UnlockedAffixes(), srand) is { } affix)
            RemoveSkillNodeAffix(skillNode, affix);
    }

    public void RemoveAllNotHighestAffix(SkillNode skillNode, SRandom srand) => RemoveAll(skillNode, Improvable(skillNode));

    public void ReplaceAsVessel(SkillNode skillNode, SRandom srand)
    {
        if (PickOne(skillNode.UnlockedAffixes(), srand) is not { } affix)
            return;

        RemoveSkillNodeAffix(skillNode, affix);
        // The fitting rows are worked out only now, with the old affix gone. No slot is passed, so
        // the vessel takes the first empty one, which can lie before the slot just freed; if no
        // vessel fits, nothing replaces the old affix.
        AddOneOf(skillNode, skillNode.AffixesCanAdd().Where(PotionManager.IsVessel), srand);
    }

    public void RerollAllAffix(SkillNode skillNode, SRandom srand) => Reroll(skillNode, skillNode.UnlockedAffixes(), srand);

    public void RerollAllAffixExceptLvHighest(SkillNode skillNode, SRandom srand) =>
        Reroll(skillNode, Improvable(skillNode), srand);

    public void RerollAllAffixExceptLvHighestNoCost(SkillNode skillNode, SRandom srand) =>
        RerollAllAffixExceptLvHighest(skillNode, srand);

    public void LowestAffixLevelUp(SkillNode skillNode, SRandom srand)
    {
        // A group's top need not be level 1, so the lowest affix of all may have no level above it.
        if (PickLowest(Improvable(skillNode), srand) is { } affix)
            Exchange(skillNode, affix, affix.csv.LevelUpId, srand);
    }

    public void LevelUpAllAffix(SkillNode skillNode, SRandom srand)
    {
        foreach (SkillAffix affix in Improvable(skillNode))
            Exchange(skillNode, affix, affix.csv.LevelUpId, srand);
    }

    public void RandomAllAffixValue(SkillNode skillNode, SRandom srand) =>
        RerollValues(skillNode, skillNode.UnlockedAffixes(), srand);

    /// <summary>
    /// Goes by the value and not the level: an affix of the top level with a middling roll is
    /// rerolled too.
    /// </summary>
    public void RandomAllNotHighestAffixValue(SkillNode skillNode, SRandom srand) =>
        RerollValues(skillNode, skillNode.UnlockedAffixes().FindAll(affix => !affix.IsValueMax()), srand);

    public void LockNotReplicaAffix(SkillNode skillNode, SRandom srand)
    {
        if (PickOne(skillNode.PresentAffixes(), srand) is { } affix)
            affix.Locked = true;
    }

    public void AddInvisibleAffixToNotReplica(SkillNode skillNode, SRandom srand)
    {
        if (PickOne(skillNode.AffixesCanAdd(conflictExisted: false).Where(row => row.invisible), srand) is { } hidden)
            AddInvisibleAffix(skillNode, hidden.id, srand.NextDouble());
    }

    public void ReplaceRandomAsPremium(SkillNode skillNode, SRandom srand)
    {
        List<SkillAffix> unlocked = skillNode.UnlockedAffixes();
        // A premium id of 0 means that the group has none. An affix whose group has one is
        // exchanged within its slot; failing that, an unlocked affix gives up its slot to a
        // premium row that fits, and the slot stays empty if there is no such row.
        if (PickOne(unlocked.Where(affix => PremiumOf(affix) != 0), srand) is { } promoted)
        {
            Exchange(skillNode, promoted, PremiumOf(promoted), srand);
        }
        else if (PickOne(unlocked, srand) is { } sacrificed)
        {
            int slot = Vacate(skillNode, sacrificed);
            AddOneOf(skillNode, skillNode.PremiumAffixesCanAdd(), srand, slot);
        }
    }

    public void RandomLowestAffix(SkillNode skillNode, SRandom srand)
    {
        if (PickLowest(skillNode.UnlockedAffixes(), srand) is { } affix)
            Reroll(skillNode, [affix], srand);
    }

    public void RandomAllAffixLevel(SkillNode skillNode, SRandom srand)
    {
        foreach (SkillAffix affix in skillNode.UnlockedAffixes())
        {
            int group = affix.csv.basic_id;
            // Vacate runs as an argument, before the body of AddOneOf, so the slot is free when
            // the new affix arrives. The rows are the whole group, the present level included, so
            // the level can rise, fall or stay.
            AddOneOf(skillNode, CM.GetCsvSkillAffixs().Values.Where(row => row.basic_id == group), srand, Vacate(skillNode, affix));
        }
    }

    public void AllAffixToHighest(SkillNode skillNode, SRandom srand)
    {
        foreach (SkillAffix affix in Improvable(skillNode))
            Exchange(skillNode, affix, affix.csv.HighestLevelID, srand);
    }

    public void RandomHighestAffixKeepLevel(SkillNode skillNode, SRandom srand)
    {
        List<SkillAffix> unlocked = skillNode.UnlockedAffixes();
        // Takes all that tie for the best level: of levels 1, 1 and 3, both at 1 are rerolled and
        // the 3 is left.
        RerollKeepingLevels(skillNode, unlocked.FindAll(affix => unlocked.TrueForAll(other => affix.lv <= other.lv)), srand);
    }

    public void RandomAllAffixKeepLevel(SkillNode skillNode, SRandom srand) =>
        RerollKeepingLevels(skillNode, skillNode.UnlockedAffixes(), srand);

    /// <summary>
    /// FindAll builds a new list, so callers can swap affixes out of the slots while they loop over
    /// it.
    /// </summary>
    private static List<SkillAffix> Improvable(SkillNode node) => node.UnlockedAffixes().FindAll(affix => !affix.IsLevelMax());

    /// <summary>
    /// The lowest level is the largest number, and the draw settles ties: of levels 2, 5 and 5, one
    /// of the two at 5 is picked.
    /// </summary>
    private static SkillAffix PickLowest(List<SkillAffix> affixes, SRandom srand) =>
        PickOne(affixes.Where(affix => affixes.TrueForAll(other => affix.lv >= other.lv)), srand);

    private static void FillEmptySlots(SkillNode node, SRandom srand, Action<SkillNode, SRandom> addOne)
    {
        // The count is taken once, so an attempt that finds no fitting row uses up a turn and the
        // loop still ends.
        for (int left = node.CurEmptySkillAffixCount; left > 0; left--)
            addOne(node, srand);
    }

    private static void RerollValues(SkillNode node, List<SkillAffix> affixes, SRandom srand)
    {
        foreach (SkillAffix affix in affixes)
            affix.UpdateValue(srand.NextDouble());
        EventHub.I.NotifyAfterSkillAffixChange(node);
    }

    private int PremiumOf(SkillAffix affix) => CM.GetCsvSkillAffixBasicInfo(affix.csv.basic_id).premium;

    private void Reroll(SkillNode node, List<SkillAffix> affixes, SRandom srand)
    {
        // RemoveAll empties the slots before the first new row is drawn, and each later draw is
        // made with the earlier newcomers already in place.
        foreach ((int slot, _) in RemoveAll(node, affixes))
            AddOneAffixToIndex(node, srand, slot);
    }

    private void RerollKeepingLevels(SkillNode node, List<SkillAffix> affixes, SRandom srand)
    {
        // Only rows of the removed affix's level qualify; if none fits, that slot stays empty.
        foreach ((int slot, int level) in RemoveAll(node, affixes))
            AddOneOf(node, node.AffixesCanAdd().Where(row => row.lv == level), srand, slot);
    }
}
