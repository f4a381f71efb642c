/*
 * Lets normal and special affixes be searched and switched as one run of slots, normal ones first.
 * The lookups and effect hooks walk it through VisibleAffixAt and skip null slots, while
 * InvisibleAffix stays outside the run. DetachAffixes needs the lists still filled, so it has to
 * run before ReleaseAffixes empties them.
 */
namespace Orvix;

// The affixes that an organ carries.
public partial class SkillNode
{
    /// <summary>One entry for each slot; null marks an empty one.</summary>
    public readonly List<SkillAffix> SkillAffixes = [];

    /// <summary>What makes a replica; potions never touch these.</summary>
    public readonly List<SkillAffixSpecial> SkillAffixSpecials = [];

    public SkillAffix InvisibleAffix;

    public int CurSkillAffixsCount => SkillAffixes.Count(affix => affix != null);

    /// <summary>
    /// Special affixes take none of the affix_count places: with a count of 4, one normal and two
    /// special affixes leave 3 free.
    /// </summary>
    public int CurEmptySkillAffixCount => this is EmptyNode ? 0 : Csv.affix_count - CurSkillAffixsCount;

    /// <summary>The length of the run of normal slots followed by the special ones.</summary>
    internal int VisibleAffixSlots => SkillAffixes.Count + SkillAffixSpecials.Count;

    /// <summary>
    /// Returns the first match, so a normal affix wins over a special one that also fits T.
    /// </summary>
    public T GetAffix<T>() where T : class
    {
        for (int i = 0; i < VisibleAffixSlots; i++)
        {
            if (VisibleAffixAt(i) is T affix)
                return affix;
        }

        return null;
    }

    public bool TryGetAffix<T>(out T resultAffix) where T : class
    {
        resultAffix = GetAffix<T>();
        return resultAffix != null;
    }

    public T GetAffixElement<T>() where T : class
    {
        for (int i = 0; i < VisibleAffixSlots; i++)
        {
            if (VisibleAffixAt(i) is not { } affix)
                continue;

            foreach (AffixElement element in affix.AllElements)
            {
                if (element is T match)
                    return match;
            }
        }

        return null;
    }

    public bool TryGetAffixElement<T>(out T resultElement) where T : class
    {
        resultElement = GetAffixElement<T>();
        return resultElement != null;
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        for (int i = 0; i < VisibleAffixSlots; i++)
            VisibleAffixAt(i)?.OnNodeEffect(this);
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        for (int i = 0; i < VisibleAffixSlots; i++)
            VisibleAffixAt(i)?.OnNodeUnEffect(this);
    }

    /// <summary>
    /// With 3 normal slots, index 2 is the last of them and index 3 the first special affix. An
    /// empty slot gives null; i must be below VisibleAffixSlots.
    /// </summary>
    internal SkillAffix VisibleAffixAt(int i) =>
        i < SkillAffixes.Count ? SkillAffixes[i] : SkillAffixSpecials[i - SkillAffixes.Count];

    /// <summary>
    /// An empty normal slot is skipped, but a null special affix ends the walk with false, leaving
    /// later affixes and the invisible one attached.
    /// </summary>
    private bool DetachAffixes()
    {
        for (int i = 0; i < VisibleAffixSlots; i++)
        {
            if (VisibleAffixAt(i) is { } affix)
            {
                affix.DetachNode(this);
            }
            else if (i >= SkillAffixes.Count)
            {
                Log.Error("this SkillAffixSpecial exist null element");
                return false;
            }
        }

        // Left attached, it would go on changing the owner after the organ is gone.
        InvisibleAffix?.DetachNode(this);
        return true;
    }

    private void ReleaseAffixes()
    {
        foreach (SkillAffix affix in SkillAffixes)
        {
            if (affix != null)
                SkillAffix.Pool.Release(affix);
        }

        foreach (SkillAffixSpecial affix in SkillAffixSpecials)
        {
            if (affix != null)
                SkillAffixSpecial.Pool.Release(affix);
        }

        // The affixes are back in their pools and may be handed out again, so the lists must not
        // keep them.
        SkillAffixes.Clear();
        SkillAffixSpecials.Clear();
        InvisibleAffix = null;
    }
}
