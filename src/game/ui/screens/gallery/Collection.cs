namespace Orvix.UI;

/// <summary>What there is to collect: every gene, and every organ that is no variant of another.</summary>
public static class Collection
{
    public static IEnumerable<CsvSkillNode> Organs => CsvManager.Instance.CsvSkillNodetDic.Values.Where(row =>
        row.player_node && row.map_id == 0 && row.node_type is not (EnumNodeType.None or EnumNodeType.Manual or EnumNodeType.Muscle));

    public static IEnumerable<CsvGene> Genes => CsvManager.Instance.CsvGeneDic.Values;

    public static int PercentFound(GameData gd) =>
        Percent(gd.m_DiscoveredSkillNodes.Count + gd.m_DiscoveredGenes.Count, Organs.Count() + Genes.Count());

    /// <summary>Halves go to the even neighbour.</summary>
    public static int Percent(int found, int total) => total == 0 ? 0 : (int)MathF.Round((float)found / total * 100);
}
