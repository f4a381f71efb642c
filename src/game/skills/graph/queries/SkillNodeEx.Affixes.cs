namespace Orvix;

// Which affixes an organ has and may take, and what it is worth.
public static partial class SkillNodeEx
{
    /// <summary>A replica's special affixes are worth more the further its slots fall short of this.</summary>
    private const int FullAffixSlots = 4;

    private const int RecycleDivisor = 3;

    /// <summary>The affixes in the normal slots, in slot order.</summary>
    public static IEnumerable<SkillAffix> PresentAffixes(this SkillNode node) => node.SkillAffixes.Where(affix => affix != null);

    /// <summary>A new list of the normal affixes that potions may change.</summary>
    public static List<SkillAffix> UnlockedAffixes(this SkillNode node) =>
        node.SkillAffixes.FindAll(affix => affix is { Locked: false });

    public static IEnumerable<SkillAffix> Affixes(this SkillNode node, bool includeNormal, bool includeReplica, bool includeInvisible)
    {
        IEnumerable<SkillAffix> affixes = includeNormal ? node.SkillAffixes : [];
        if (includeReplica)
            affixes = affixes.Concat(node.SkillAffixSpecials);
        if (includeInvisible)
            affixes = affixes.Append(node.InvisibleAffix);
        return affixes.Where(affix => affix != null);
    }

    public static void ForeachAffix(this SkillNode skillNode, Action<SkillAffix> action, bool includeNormal, bool includeReplica,
        bool includeInvisible)
    {
        foreach (SkillAffix affix in skillNode.Affixes(includeNormal, includeReplica, includeInvisible))
            action?.Invoke(affix);
    }

    public static bool HasNoAffix(this SkillNode node) => node == null || !node.Affixes(true, true, false).Any();

    public static bool HasNoNonBloodVessalAffix(this SkillNode node) =>
        node == null || node.Affixes(true, true, false).All(affix => affix.IsPureBloodVessalAffix());

    /// <summary>The rows that fit the organ, tested against its affixes at the moment of enumeration.</summary>
    /// <param name="conflictExisted">Whether a group shared with a normal affix rules a row out.</param>
    public static IEnumerable<CsvSkillAffix> AffixesCanAdd(this SkillNode node, bool conflictExisted = true,
        bool includePremium = false) =>
        CsvManager.Instance.GetCsvSkillAffixs().Values.Where(row =>
            !row.special_affix
            && (includePremium || !row.IsPremium)
            && row.node_type.Contains((int)node.NodeType)
            && (row.pre_element_id == 0 || node.Affixes(true, true, true).Any(held => held.csv.elements.Contains(row.pre_element_id)))
            && row.ban_node_ids?.Contains(node.ID) != true
            && !node.Affixes(conflictExisted, true, false).Any(held => held.csv.group_id.Any(row.group_id.Contains)));

    /// <summary>The rows of that level that fit, or else those of the next better level that has any.</summary>
    public static IEnumerable<CsvSkillAffix> AffixesCanAdd(this SkillNode node, int level, bool conflictExisted = true)
    {
        List<CsvSkillAffix> fitting = [.. node.AffixesCanAdd(conflictExisted, false)];
        for (int lv = level; lv >= 1; lv--)
        {
            if (fitting.FindAll(row => row.lv == lv) is { Count: > 0 } rows)
                return rows;
        }

        Log.Error("Cannot find any affix can be added to node " + node);
        return [];
    }

    public static IEnumerable<CsvSkillAffix> PremiumAffixesCanAdd(this SkillNode node, bool conflictExisted = true) =>
        node.AffixesCanAdd(conflictExisted, true).Where(row => row.IsPremium);

    public static int Price(this SkillNode node)
    {
        MiscCfg prices = MiscCfg.Instance;
        int normal = node.PresentAffixes()
            .Sum(affix => affix.csv.IsHighestLevel ? prices.OrganPriceTopAffix : prices.OrganPriceNormalAffix);
        int special = prices.OrganPriceSpecialAffix * node.Affixes(false, true, false).Count()
            * (FullAffixSlots - node.SkillAffixes.Count);
        int durability = (node.IsReplica() ? prices.ReplicaOrganPriceDurability : prices.OrganPriceDurability) * node.Durability;
        return prices.OrganPriceBasic + normal + special + durability;
    }

    /// <summary>The cells that recycling pays; each organ's share is rounded down by itself.</summary>
    public static int RecycleCellNum(this SkillNode node, bool includeChild = false) =>
        (node.Price() / RecycleDivisor) + (includeChild ? node.ChildOrgans().Sum(child => child.RecycleCellNum(true)) : 0);

    /// <param name="ishead">Makes no difference; each organ's share is rounded down by itself either way.</param>
    public static int RecycleCellNum(this SkillNode node, bool includeChild, bool ishead) => node.RecycleCellNum(includeChild);
}
