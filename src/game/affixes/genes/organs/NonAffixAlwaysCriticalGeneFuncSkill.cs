/*
 * Sets or clears a flag on the crit component of the player's organs. Set handles the organs
 * present when the gene comes or goes, and the child-node events keep later arrivals and
 * departures in step while there is a bearer.
 */
namespace Orvix;

/// <summary>Organs without any affix always hit critically.</summary>
public sealed class NonAffixAlwaysCriticalGeneFuncSkill() : FlagGeneFuncSkill(GeneFuncType.NonAffixAlwaysCritical)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAfterAddChildNode += (_, child) => OnOrganMoved(child, true);
        Hub.OnAfterRemoveChildNode += (_, child) => OnOrganMoved(child, false);
    }

    protected override void Set(Player player, Gene gene)
    {
        foreach (SkillNode organ in OrgansOf(player))
            Mark(organ, gene != null);
    }

    private static void Mark(SkillNode organ, bool on)
    {
        if (!organ.TryGetComponent(out CritProbabilityComponent crit))
            return;

        // The flag goes on organs with affixes too, as their number is not tested here.
        crit.nonAffixAlwaysCritical = on;
        crit.UpdateValue();
    }

    private void OnOrganMoved(SkillNode organ, bool added)
    {
        // Monsters' trees are built through the same events.
        if (Bearer != null && organ is { Owner: null or Player })
            Mark(organ, added);
    }
}
