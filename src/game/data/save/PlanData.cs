namespace Orvix;

/// <summary>A saved build, which names the player's own organs and genes by their uids.</summary>
public class PlanData : SerializableData
{
    public int PlanUID;
    public string PlanName;
    public DateTime EditTime;

    /// <summary>One tree for each brain.</summary>
    public List<SkillNodeTreeData> Trees = [];

    public List<string> NodeUids = [];
    public List<string> GeneUIds = [];
    public bool IncludeSkinData;
    public Dictionary<PlayerPartName, int> SkinData = [];

    public bool Contains(Gene gene) => GeneUIds.Contains(gene.Uid);

    public bool Contains(SkillNode node) => NodeUids.Contains(node.UID);

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref PlanUID);
        SyncString(ref PlanName);
        SyncDateTime(ref EditTime);
        SyncListObj(ref Trees);
        SyncListString(ref NodeUids);
        SyncListString(ref GeneUIds);
        SyncBool(ref IncludeSkinData);
        SyncDictEI(ref SkinData);
        EndSync();
    }
}
