namespace Orvix;

/// <summary>One node of a saved plan; it only points at an organ that the player owns.</summary>
public class SkillNodeTreeData : SerializableData
{
    public string uid;

    /// <summary>One entry for each slot; null marks a free one.</summary>
    public SkillNodeTreeData[] ChildTreeDatas;

    public bool isBrain;
    public int brainIndex;
    public int id;
    public bool useInUiShow;

    /// <summary>The record of the node alone, which is a brain or hangs under one.</summary>
    public static SkillNodeTreeData Create(SkillNode node) => new()
    {
        uid = node.UID,
        id = node.ID,
        useInUiShow = node.usedInUiShow,
        isBrain = node is BrainNode,
        brainIndex = (node as BrainNode ?? node.ConnectedBrainNode).Index,
    };

    public static SkillNodeTreeData CreateByHead(BrainNode head) => CreateTree(head);

    protected override void Sync()
    {
        BeginSync();
        SyncString(ref uid);
        SyncArrayObj(ref ChildTreeDatas);
        SyncBool(ref isBrain);
        SyncInt(ref brainIndex);
        SyncInt(ref id);
        SyncBool(ref useInUiShow);
        EndSync();
        if (IsReadExactly)
            Uids.Check(uid, "a plan's organ");
    }

    private static SkillNodeTreeData CreateTree(SkillNode node)
    {
        SkillNodeTreeData record = Create(node);
        record.ChildTreeDatas = [.. node.ChildNodes.Select(child => child.IsEmpty() ? null : CreateTree(child))];
        return record;
    }
}
