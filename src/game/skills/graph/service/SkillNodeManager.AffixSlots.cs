namespace Orvix;

// Putting affixes into an organ's slots and taking them out.
public partial class SkillNodeManager
{
    /// <param name="d">The roll, 0 to 1, that places the affix's numbers in their ranges.</param>
    public SkillAffix AddSkillNodeAffixAtEmptySlot(SkillNode node, int id, double d, int? index = null) =>
        AddSkillNodeAffixAtEmptySlot(node, SkillAffixFactory.I.Create(id, d), index);

    /// <summary>Places the affix in that slot, or in the first empty one; null when it cannot be placed.</summary>
    public SkillAffix AddSkillNodeAffixAtEmptySlot(SkillNode node, SkillAffix affix, int? index = null)
    {
        if (affix == null)
            return null;

        IList slots = affix is SkillAffixSpecial ? node.SkillAffixSpecials : node.SkillAffixes;
        int slot = index ?? slots.IndexOf(null);
        if (slot < 0 || slot >= slots.Count)
        {
            Log.Error($"can not find emptyslot,skill {node},affix id = {affix.csv.id}");
            return null;
        }

        if (affix is not SkillAffixSpecial && node.SkillAffixes[slot] is { } held)
        {
            Log.Error($"exist affix at slot ,slot  index = {slot},new affix id = {affix.csv.id} ,"
                + $"exist affix id ={held.csv.id} ,node = {node}");
            return null;
        }

        slots[slot] = affix;
        return Attach(node, affix, slot);
    }

    public SkillAffix AddInvisibleAffix(SkillNode skillNode, int id, double d) =>
        AddInvisibleAffix(skillNode, SkillAffixFactory.I.Create(id, d));

    public SkillAffix AddInvisibleAffix(SkillNode skillNode, SkillAffix affix)
    {
        if (affix == null)
            return null;

        affix.Invisible = true;
        skillNode.InvisibleAffix = affix;
        return Attach(skillNode, affix, 0);
    }

    public SkillAffix RemoveSkillNodeAffix(SkillNode node, int index)
    {
        if (node.SkillAffixes[index] is { } affix)
            return RemoveSkillNodeAffix(node, affix);

        Log.Error($"not exist affix  at {index}");
        return null;
    }

    public SkillAffix RemoveSkillNodeAffix(SkillNode skillNode, SkillAffix skillAffix)
    {
        int slot = skillAffix.Index;
        skillNode.SkillAffixes[slot] = null;
        skillAffix.DetachNode(skillNode);
        EventHub.I.NotifyRemoveSkillAffix(skillNode, skillAffix, slot);
        return skillAffix;
    }

    /// <summary>Adds any affix that fits the organ.</summary>
    public void AddOneAffixToIndex(SkillNode skillNode, SRandom srand, int? index = null) =>
        AddOneOf(skillNode, skillNode.AffixesCanAdd(), srand, index);

    public void RemoveAllAffix(SkillNode skillNode, bool includeLocked) =>
        RemoveAll(skillNode, includeLocked ? [.. skillNode.PresentAffixes()] : skillNode.UnlockedAffixes());

    private static SkillAffix Attach(SkillNode node, SkillAffix affix, int slot)
    {
        affix.AttachNode(node, slot);
        EventHub.I.NotifyAddSkillAffix(node, affix);
        return affix;
    }

    private static T PickOne<T>(IEnumerable<T> choices, SRandom srand) => FC.GetRandomOne(choices.ToList(), srand);

    /// <summary>Draws the row, then its value; without a row, nothing is drawn.</summary>
    private void AddOneOf(SkillNode node, IEnumerable<CsvSkillAffix> rows, SRandom srand, int? slot = null)
    {
        if (PickOne(rows, srand) is { } row)
            AddSkillNodeAffixAtEmptySlot(node, row.id, srand.NextDouble(), slot);
    }

    /// <summary>Removes the affixes, and returns where each one was and of which level.</summary>
    private List<(int Slot, int Level)> RemoveAll(SkillNode node, List<SkillAffix> affixes)
    {
        List<(int, int)> freed = affixes.ConvertAll(affix => (affix.Index, affix.csv.lv));
        foreach (SkillAffix affix in affixes)
            RemoveSkillNodeAffix(node, affix);
        return freed;
    }

    /// <summary>Removes the affix, and returns the slot that it leaves empty.</summary>
    private int Vacate(SkillNode node, SkillAffix affix)
    {
        int slot = affix.Index;
        RemoveSkillNodeAffix(node, affix);
        return slot;
    }

    private void Exchange(SkillNode node, SkillAffix affix, int newId, SRandom srand)
    {
        int slot = Vacate(node, affix);
        AddSkillNodeAffixAtEmptySlot(node, newId, srand.NextDouble(), slot);
    }
}
