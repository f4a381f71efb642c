/*
 * Keeps two sets of ids, for skill nodes and genes that the player has come across; adding an id
 * twice changes nothing. The skill node overloads work out a discover id and pass it to the one
 * that takes an int. ApplyDiscoveryRepairs fills the sets from what the slot owns, in two passes
 * that each have their own flag.
 */
namespace Orvix;

// What the player has seen, for the gallery.
public partial class GameData
{
    public HashSet<int> DiscoveredSkillNodes => m_DiscoveredSkillNodes;

    public HashSet<int> DiscoveredGenes => m_DiscoveredGenes;

    public bool CheckSkillNodeDiscovered(int id) => m_DiscoveredSkillNodes.Contains(id);

    public bool CheckGeneDiscovered(int id) => m_DiscoveredGenes.Contains(id);

    public void DiscoverSkillNode(int id) => m_DiscoveredSkillNodes.Add(id);

    public void DiscoverSkillNode(SkillNode node) => DiscoverSkillNode(node.GetDiscoverID());

    public void DiscoverSkillNode(SkillNodeSaveData nodeSaveData)
    {
        // A record whose id has no table row is skipped and leaves no entry.
        if (CsvManager.Instance.GetCsvSkillNode(nodeSaveData.id) != null)
            DiscoverSkillNode(SkillNodeEx.GetDiscoverID(nodeSaveData.id));
    }

    public void DiscoveredGene(Gene gene) => m_DiscoveredGenes.Add(gene.ID);

    /// <summary>Once for each slot, enters what it already owns, which is how the starter organs reach the gallery.</summary>
    private void ApplyDiscoveryRepairs()
    {
        if (!m_DiscoverPatchFlag)
        {
            DiscoverOwned();
            m_DiscoverPatchFlag = true;
        }

        // Has its own flag, so a slot that has been through the first pass still gets this one.
        if (!m_DiscoverPatchFlag_ForMaster)
        {
            DiscoverReplicasOfOwnedMasters();
            m_DiscoverPatchFlag_ForMaster = true;
        }
    }

    private void DiscoverOwned()
    {
        m_NodeInventoryDatas.ForEach(DiscoverSkillNode);
        foreach (SkillNodeSaveData head in m_NodeComponentInventoryDatas)
            head.Foreach(DiscoverSkillNode, true);
        foreach (SkillNodeSaveData brain in m_BrainSkillNodes)
            brain.Foreach(DiscoverSkillNode, false);

        m_GeneInventory.ForEach(DiscoveredGene);
        m_GenePluggedIn.ForEach(DiscoveredGene);
    }

    private void DiscoverReplicasOfOwnedMasters()
    {
        CsvManager tables = CsvManager.Instance;
        // Looks at the listed records themselves, not at nodes nested in them as DiscoverOwned
        // does.
        foreach (SkillNodeSaveData record in m_NodeInventoryDatas.Concat(m_NodeComponentInventoryDatas).Concat(m_BrainSkillNodes))
        {
            if (tables.GetCsvSkillNode(record.id) is not { master_replica: true } master)
                continue;

            // Only the first matching row is entered; a master without one adds nothing.
            if (tables.GetCsvSkillNodes().Values.FirstOrDefault(row => row.master_id == master.id && row.map_id == 0) is { } replica)
                DiscoverSkillNode(replica.id);
        }
    }
}
