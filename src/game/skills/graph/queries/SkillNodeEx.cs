/*
 * Answers questions about an organ from its kind, its parent links and its table row, and leaves
 * the tree as it is. IsEmpty is the test by which the walks and connection rules tell free slots
 * from organs, and IsParent guards against rings. The rest picks a random kind, works out the
 * index for a new brain, and writes a player's trees as text by combining the parent-first walk
 * with AppendOrgan. Tests that read the row need an organ whose Csv is set.
 */
using System.Text;

namespace Orvix;

/// <summary>Functions over the organ graph: walks, tests, layout, prices and table rolls.</summary>
public static partial class SkillNodeEx
{
    /// <summary>
    /// GetRandomNoedType takes kinds numbered from here on as effectors and lower ones as triggers,
    /// so the order of the enum's values matters.
    /// </summary>
    private const int FirstEffectorKind = (int)EnumNodeType.Projectile;

    /// <summary>True for a free slot.</summary>
    public static bool IsEmpty(this SkillNode node) => node is null or EmptyNode;

    /// <summary>
    /// Climbs the parent links from the child, so any ancestor counts, not just the direct parent.
    /// CanConnect uses it to refuse a link that would close a ring, in which climbs like
    /// GetHeadNode would find no end.
    /// </summary>
    public static bool IsParent(this SkillNode parent, SkillNode child, bool includingSelf = false)
    {
        for (SkillNode node = includingSelf ? child : child.ParentNode; node != null; node = node.ParentNode)
        {
            if (node == parent)
                return true;
        }

        return false;
    }

    public static SkillNode GetHeadNode(this SkillNode node) => node.ParentNode?.GetHeadNode() ?? node;

    public static bool IsBuffNode(this SkillNode skillNode) => skillNode.NodeType is EnumNodeType.Buff or EnumNodeType.Debuff;

    /// <summary>Whether the organ's attacks are hits, which can be dodged.</summary>
    public static bool IsHitSkill(this SkillNode node) =>
        node?.NodeType is EnumNodeType.Projectile or EnumNodeType.Melee or EnumNodeType.Pulse or EnumNodeType.RayLine;

    public static bool IsReplica(this SkillNode node) => node.Csv.affix_special is { Length: > 0 };

    public static bool IsMasterReplica(this SkillNode node) => node.Csv.master_replica;

    public static bool Abnormal(this SkillNode node, SkillNodeAbnormal abnormal) => node.AbnormalEffectReason.Contains(abnormal);

    public static string GetMutationSuffix(Skill node) => "default";

    public static string Name(this SkillNode node)
    {
        // Tested before IsReplica, so an organ that passes both tests gets only the master suffix.
        if (node.IsMasterReplica())
            return node.Csv.Name + "大师仿品".Localize();
        return node.IsReplica() ? node.Csv.Name + "仿品".Localize() : node.Csv.Name;
    }

    /// <summary>The id under which the gallery lists the organ; variants share their base's.</summary>
    public static int GetDiscoverID(this SkillNode node) => GetDiscoverID(node.Csv);

    public static int GetDiscoverID(int id) => GetDiscoverID(CsvManager.Instance.GetCsvSkillNode(id));

    public static EnumNodeType GetRandomNoedType(SkillBigNodeType bigNodeType, SRandom sr, List<EnumNodeType> Except = null)
    {
        if (bigNodeType is not (SkillBigNodeType.Trigger or SkillBigNodeType.Effector))
            return EnumNodeType.None;

        bool wantsEffector = bigNodeType == SkillBigNodeType.Effector;
        // The >= binds tighter than the ==, so for a trigger a kind below Projectile gives false
        // == false and stays.
        List<EnumNodeType> kinds = [.. Enum.GetValues<EnumNodeType>()
            .Where(kind => kind != EnumNodeType.None && (int)kind >= FirstEffectorKind == wantsEffector)
            .Except(Except ?? [])];
        return FC.GetRandomOne(kinds, sr);
    }

    /// <summary>The index that the next brain of that kind gets.</summary>
    public static int GetBrainIndex(bool tempBrain, GameData data)
    {
        // Each sort of brain is counted by itself, and temporary ones are numbered from
        // MaxBrainCount up: with two of them present, the next gets MaxBrainCount + 2.
        int count = data.BrainNodes.Count(brain => brain.TempBrain == tempBrain);
        if (tempBrain)
            return GameData.MaxBrainCount + count;

        if (count >= GameData.MaxBrainCount)
        {
            Log.Error($"error brain index cur brain count ={data.BrainNodes.Count},temp brain count = "
                + $", MaxLongTimeBrainCount = {GameData.MaxBrainCount}");
        }

        return count;
    }

    public static int ChildNodeCapacity(BrainNode node, bool containsSelf) => node.CurCapacity;

    /// <summary>The player's trees as text, for an error report; it never throws.</summary>
    public static string TryLogPlayerSkillNodeTree(Player player)
    {
        StringBuilder text = new();
        if (player == null)
            return text.AppendLine("null player ").ToString();

        try
        {
            text.AppendLine("SkillNode:");
            for (int i = 0; i < player.Brains.Count; i++)
            {
                text.AppendLine($"--------大脑{i}-------");
                player.Brains[i].ForeachToChild(organ => AppendOrgan(text, organ), true);
            }
        }
        catch (Exception e)
        {
            // The builder is created outside the try, so the text gathered before the failure is
            // kept and the exception follows it; brains after the failing one are left out.
            text.AppendLine(e.ToString());
        }

        return text.ToString();
    }

    /// <summary>
    /// A map_id of 0 means that the row stands for itself: id 120 with map_id 100 gives 100, with
    /// map_id 0 it gives 120.
    /// </summary>
    private static int GetDiscoverID(CsvSkillNode row) => row.map_id != 0 ? row.map_id : row.id;

    private static void AppendOrgan(StringBuilder text, SkillNode organ)
    {
        text.AppendLine("  " + organ);
        // Covers the normal slots only; special and invisible affixes do not appear in the report.
        foreach (SkillAffix affix in organ.PresentAffixes())
            text.AppendLine(" ------ ").AppendLine("  " + affix).AppendLine(" ------ ");
    }
}
