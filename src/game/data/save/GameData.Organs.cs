namespace Orvix;

// The live organ graph, and its passage to and from the stored records.
public partial class GameData
{
    public readonly List<BrainNode> BrainNodes = [];

    /// <summary>Every organ that the player owns, brains included.</summary>
    public readonly List<SkillNode> AllSkillNodes = [];

    /// <summary>Loose organs.</summary>
    public readonly List<SkillNode> SkillNodeInventory = [];

    /// <summary>The head of each stored sub-tree.</summary>
    public readonly List<SkillNode> SkillNodeComponentInventory = [];

    /// <summary>Every organ of every stored sub-tree, heads included.</summary>
    public readonly List<SkillNode> SkillNodeComponentNodeItems = [];

    private readonly Dictionary<SkillNode, long> m_SkillStatistics = [];

    public List<SkillNodeSaveData> BrainSkillNodes => m_BrainSkillNodes;

    public List<SkillNodeSaveData> AllNodeDatas => m_AllNodeDatas;

    public List<SkillNodeSaveData> NodeInventoryDatas => m_NodeInventoryDatas;

    public List<SkillNodeSaveData> NodeComponentInventoryDatas => m_NodeComponentInventoryDatas;

    public bool NewComponentTip => m_NewComponentTip;

    public List<PlanData> PlanDatas => m_PlanDatas;

    /// <summary>For this level: how often each trigger fired, and how much damage each effector dealt.</summary>
    public Dictionary<SkillNode, long> SkillStatistics => m_SkillStatistics;

    public void SetNewComponentTip(bool b) => m_NewComponentTip = b;

    public void AddPlanData(PlanData plan) => m_PlanDatas.Add(plan);

    public void DeletePlanData(PlanData plan) => m_PlanDatas.Remove(plan);

    /// <summary>A plan is valid only while the player owns everything that it names, as it was.</summary>
    public void DropPlansWithOrgan(string uid) => m_PlanDatas.RemoveAll(plan => plan.NodeUids.Contains(uid));

    public int GetBrainExpandCost() => MiscCfg.Instance.BrainExpandCost[BrainNodes.Count(brain => !brain.TempBrain) - 1];

    public int GetBrainCapacityExpandCost(BrainNode brain) => MiscCfg.Instance.BrainCapacityExpandCost[brain.addCapacity];

    public void CalculateSkillStatistics(SkillNode node, int v) =>
        m_SkillStatistics[node] = m_SkillStatistics.GetValueOrDefault(node) + v;

    public void ClearSkillStatistics() => m_SkillStatistics.Clear();

    /// <summary>Rebuilds the records from the live lists, which are empty until the slot has been entered.</summary>
    public void SkillNodeConvertToNodeData()
    {
        m_AllNodeDatas = [];
        m_BrainSkillNodes = [.. BrainNodes.Select(SkillNodeSaveData.CreateByHead)];
        m_NodeInventoryDatas = [.. SkillNodeInventory.Select(SkillNodeSaveData.CreateByHead)];
        m_NodeComponentInventoryDatas = [.. SkillNodeComponentInventory.Select(SkillNodeSaveData.CreateByHead)];
    }

    /// <summary>Rebuilds the live lists from the records. An organ that no longer fits its slot goes to an inventory.</summary>
    public void NodeDataConvertToNode()
    {
        RemoveSkillNodeLogic();
        BrainNodes.Clear();
        SkillNodeInventory.Clear();
        SkillNodeComponentInventory.Clear();
        SkillNodeComponentNodeItems.Clear();
        AllSkillNodes.Clear();

        Dictionary<SkillNodeSaveData, SkillNode> restored = [];
        Dictionary<SkillNodeSaveData, SkillNode> disconnected = [];
        RestoreTrees(m_BrainSkillNodes, BrainNodes, restored, disconnected);
        RestoreTrees(m_NodeInventoryDatas, SkillNodeInventory, restored, disconnected);
        RestoreTrees(m_NodeComponentInventoryDatas, SkillNodeComponentInventory, restored, disconnected);

        foreach (SkillNode organ in disconnected.Values)
            (organ.CurChildCount > 0 ? SkillNodeComponentInventory : SkillNodeInventory).Add(organ);
        foreach (SkillNode head in SkillNodeComponentInventory)
            head.ForeachNodeFromParent(SkillNodeComponentNodeItems.Add, true);
        AllSkillNodes.AddRange(restored.Values);
    }

    public void RemoveSkillNodeLogic()
    {
        foreach (SkillNode organ in AllSkillNodes.ToArray())
            organ.RemoveInsideLogic();
    }

    private void RestoreTrees<T>(List<SkillNodeSaveData> heads, List<T> into,
        Dictionary<SkillNodeSaveData, SkillNode> restored, Dictionary<SkillNodeSaveData, SkillNode> disconnected)
        where T : SkillNode
    {
        foreach (SkillNodeSaveData head in heads)
        {
            head.RecoverFromHeadNodeData(restored, disconnected);
            if (restored.TryGetValue(head, out SkillNode node))
                into.Add((T)node);

            head.Foreach(DropPlansIfLost, true);
        }

        void DropPlansIfLost(SkillNodeSaveData record)
        {
            if (!restored.ContainsKey(record))
                DropPlansWithOrgan(record.uid);
        }
    }

    /// <summary>Gives the player an organ that was looted or printed.</summary>
    private void GainOrgan(SkillNode organ)
    {
        organ.SetOwner(Player.I);
        organ.IsRecent = true;
        AllSkillNodes.Add(organ);
        SkillNodeInventory.Add(organ);
        AchievementManager.Instance?.OnGetNewSkillNode(organ);
        DiscoverSkillNode(organ);
    }
}
