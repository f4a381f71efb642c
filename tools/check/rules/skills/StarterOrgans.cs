/*
 * Checks the organ ids held in constants: first that each has a row, then that the tutorial's
 * build can be linked, that it fits the capacity of a new brain, and that the organ to be
 * enchanted can be. The later checks use the rows without testing for null, so the check for
 * missing rows must come first and end the run.
 */
namespace Orvix.Tools;

/// <summary>The organs that the code names exist, and the tutorial's build connects and fits a new brain.</summary>
internal sealed class StarterOrgans : Rule
{
    /// <summary>
    /// The order matters: each organ hangs from the one before it. The five ids make four links,
    /// and the projectile, a second child of StarterTrigger, is added as the fifth.
    /// </summary>
    private static readonly int[] s_Chain =
        [BrainNode.RowId, GameData.StarterTrigger, GameData.TutorialMelee, GameData.TutorialTrigger, GameData.StarterMelee];

    private static CsvManager Tables => CsvManager.Instance;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        Faults().Select(fault => $"{content.Table(OrganRule.PlayerOrgans).Path}: {fault}");

    private static IEnumerable<string> Faults()
    {
        int[] build = [.. s_Chain, GameData.StarterProjectile];
        int[] named = [.. build, GameData.TutorialProjectile, ShopData.FirstOffer];
        // Array.Find gives 0 when nothing matches, so 0 means here that no row is missing. Only
        // the first missing id is named.
        if (Array.Find(named, id => Tables.GetCsvSkillNode(id) == null) is not 0 and int missing)
        {
            yield return $"there is no row {missing}";
            yield break;
        }

        // Skipping the tutorial links these untested, so a wrong mask would show only after the first reload.
        foreach ((int parent, int child) in s_Chain.Zip(s_Chain.Skip(1)).Append((GameData.StarterTrigger, GameData.StarterProjectile)))
        {
            if (!Accepts(Tables.GetCsvSkillNode(parent), Tables.GetCsvSkillNode(child)))
                yield return $"the tutorial hangs {child} from {parent}, where it does not fit";
        }

        if (build.Sum(id => Tables.GetCsvSkillNode(id).capacity.worst) > GameData.InitialBrainCapacity)
            yield return "the tutorial's build overloads a new brain";
        if (Tables.GetCsvSkillNode(GameData.TutorialProjectile) is not { initial_durability: > 0, affix_count: > 0 })
            yield return $"the tutorial enchants {GameData.TutorialProjectile}, which needs durability and an affix slot";
    }

    /// <summary>
    /// The parent must have room for a child even at the worst end of its connect_node range, and
    /// its mask must list the child's kind.
    /// </summary>
    private static bool Accepts(CsvSkillNode parent, CsvSkillNode child) =>
        parent.connect_node.worst > 0 && Tables.GetCsvBackInterface((int)parent.node_type).back.Contains((int)child.node_type);
}
