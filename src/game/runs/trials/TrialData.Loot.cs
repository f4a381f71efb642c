namespace Orvix.TrialManagement;

public partial class TrialData
{
    /// <summary>A new list in which the stacks of each kind are added up.</summary>
    public static List<DropItem> ZipDropItemList(IEnumerable<DropItem> drops)
    {
        List<DropItem> merged = [];
        foreach (DropItem drop in drops)
        {
            // Tributes pay lab points of any area, and each area has its own stock.
            if (!TryAddToStack(merged, drop, matchID: drop is PotionDrop or LabPointDrop))
                merged.Add(drop is IDropStack ? drop.Copy() : drop);
        }

        return merged;
    }

    public void LootDropItem(DropItem drop)
    {
        if (!TryAddToStack(m_LootItems, drop, matchID: drop is PotionDrop))
            m_LootItems.Add(drop.Copy());

        // The loot keeps a copy, which makes its own organ; the one made to show the drop on the map is done with.
        (drop as OrganDrop)?.Discard();
    }

    /// <summary>Lets go of the organs of every drop of the run that was not granted, when the run is left.</summary>
    public void DiscardUngrantedOrgans()
    {
        foreach (DropItem drop in DropItems.Concat(m_LootItems).Concat(m_ChallengeTributes).Concat(m_GainItems).Concat(m_LostItems))
            (drop as OrganDrop)?.Discard();
    }

    /// <summary>Divides the loot into what the player keeps and what is lost.</summary>
    public void ExecuteLootOnTrialEnd()
    {
        bool keepsAll = m_TrialWin || Player.I is { LootCannotBeLost: true };
        if (m_TrialType != TrialType.Challenge)
        {
            if (keepsAll)
                m_GainItems = [.. m_LootItems];
            else
                LoseHalfOfLoot();
        }
        else if (keepsAll || m_Escape)
        {
            m_GainItems = ZipDropItemList(m_ChallengeTributes);
        }
        else
        {
            List<DropItem> kept = m_ChallengeTributes.GetRandom(m_ChallengeTributes.Count / 2, m_Srand);
            m_GainItems = ZipDropItemList(kept);
            m_LostItems = ZipDropItemList(m_ChallengeTributes.Except(kept));
        }
    }

    private static bool TryAddToStack(List<DropItem> items, DropItem drop, bool matchID)
    {
        if (drop is not IDropStack added)
            return false;

        foreach (DropItem item in items)
        {
            if (item.ItemType == drop.ItemType && (!matchID || item.ID == drop.ID))
            {
                ((IDropStack)item).Count += added.Count;
                return true;
            }
        }

        return false;
    }

    private static int HalfRoundedUp(int count) => count - count / 2;

    private static DropItem WithCount(DropItem stack, int count)
    {
        DropItem part = stack.Copy();
        ((IDropStack)part).Count = count;
        return part;
    }

    private void LoseHalfOfLoot()
    {
        foreach (DropItem stack in m_LootItems.OfType<ResourceDrop>().Concat<DropItem>(m_LootItems.OfType<PotionDrop>()))
        {
            int count = ((IDropStack)stack).Count;
            int kept = HalfRoundedUp(count);
            m_GainItems.Add(WithCount(stack, kept));
            if (count > kept)
                m_LostItems.Add(WithCount(stack, count - kept));
        }

        List<DropItem> singles = m_LootItems.FindAll(item => item is not IDropStack);
        List<DropItem> keptSingles = singles.GetRandom(HalfRoundedUp(singles.Count), m_Srand);
        m_GainItems.AddRange(keptSingles);
        m_LostItems.AddRange(singles.Except(keptSingles));
    }
}
