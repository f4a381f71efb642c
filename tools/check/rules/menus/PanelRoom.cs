/*
 * Counts the child objects under three named parts of the interface templates and compares each
 * count with what the rows of the organ and gene tables ask for. Adding or removing a child in a
 * template therefore moves the limit by itself.
 */
namespace Orvix.Tools;

/// <summary>The tiles and panels have as many affix lines and pips as the tables can ask for, since they make none on demand.</summary>
internal sealed class PanelRoom : Rule
{
    public override IEnumerable<string> Findings(CheckedContent content)
    {
        int lines = Part("UI/Widgets/_OrganDescription", "Lines").Children.Count;
        int ports = Part("GeneralUnits/ItemUnit_SkillNodeUnit_Big", "Ports").Children.Count;
        int pips = Part("GeneralUnits/" + GeneIcon.Template, "Cost").Children.Count;

        foreach (RawRow row in content.Rows("SkillNode/SkillNode.csv"))
        {
            CsvSkillNode organ = CsvManager.Instance.GetCsvSkillNode(int.Parse(row.Key));
            // Ordinary and special affixes share the same lines: 3 and 2 need 5. No special list
            // counts as zero.
            if (organ.affix_count + (organ.affix_special?.Length ?? 0) > lines)
                yield return row.Finding($"the info panel has only {lines} affix lines");
            // Only organs marked as player nodes are held to the number of ports.
            if (organ.player_node && organ.connect_node.best > ports)
                yield return row.Finding($"an organ's tile has only {ports} pips for its slots");
        }

        foreach (RawRow row in content.Rows("Gene.csv").Where(row => CsvManager.Instance.GetCsvGene(int.Parse(row.Key)).slot > pips))
            yield return row.Finding($"a gene's tile has only {pips} pips for its size");
    }

    /// <summary>
    /// The template and the named descendant must both exist, as their absence is not turned into a
    /// finding.
    /// </summary>
    private static SceneObject Part(string template, string name) =>
        Assets.Load<Template>($"Assets/Prefabs/{template}.prefab")!.Inert.FindDescendant(name)!;
}
