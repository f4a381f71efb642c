/*
 * Builds a real organ from each row that drops and has affix slots, asks it which affixes it can
 * take, and checks that list against the needs of the potions.
 */
namespace Orvix.Tools;

/// <summary>Every potion finds an affix for every organ that drops; one that finds none is spent all the same.</summary>
internal sealed class PotionAffixes : OrganRule
{
    protected override IEnumerable<string> Faults(CsvSkillNode row, RawRow raw)
    {
        if (!row.drop_enable || row.affix_count == 0)
            yield break;

        SkillNode organ = SkillFactory.I.CreateNewSkillnode(row.id, 0);
        // The spread runs the query to its end here, while the organ still has its inside logic;
        // the checks below use only the array.
        CsvSkillAffix[] fitting = [.. organ.AffixesCanAdd(includePremium: true)];
        organ.RemoveInsideLogic();

        // Levels of one affix share a basic_id and count once. An organ with 3 slots needs 4
        // different affixes, so that one is left to choose from.
        if (fitting.Where(affix => affix.lv == 1).DistinctBy(affix => affix.basic_id).Count() <= row.affix_count)
            yield return "too few level-1 affixes fit it to fill its slots and still offer a choice";
        if (!fitting.Any(affix => !affix.IsPremium && PotionManager.IsVessel(affix)))
            yield return "no vessel affix fits it";
        if (!fitting.Any(affix => affix.IsPremium))
            yield return "no premium affix fits it";
        if (!fitting.Any(affix => affix.invisible && !affix.IsPremium))
            yield return "no invisible affix fits it";
    }
}
