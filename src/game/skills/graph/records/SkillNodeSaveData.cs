namespace Orvix;

/// <summary>The stored form of an organ or a brain, with everything below it.</summary>
public class SkillNodeSaveData : SerializableData
{
    public int id;
    public string uid;

    /// <summary>The organ's own seed, which the factory rolls from on loading: only fixed ranges come back the same.</summary>
    public int seed;

    /// <summary>-1 for an organ.</summary>
    public int brainIndex;

    /// <summary>One entry for each slot; null marks a free one.</summary>
    public SkillNodeSaveData[] Childs;

    public SkillAffixSaveData[] skillaffixs;
    public int Durability;
    public bool tempBrain;
    public int shopAddCapacity;
    public bool isProtected;
    public bool isRecent;
    public SkillAffixSaveData[] skillaffix_specials;
    public bool usedInUiShow;
    public SkillAffixSaveData skillaffix_invisible;

    /// <summary>The record of the node alone, with all its slots free.</summary>
    public static SkillNodeSaveData Create(SkillNode node)
    {
        var brain = node as BrainNode;
        return new SkillNodeSaveData
        {
            id = node.ID,
            uid = node.UID,
            seed = node.randomSeed,
            brainIndex = brain?.Index ?? -1,
            Childs = new SkillNodeSaveData[node.MaxChildNodeCount],
            skillaffixs = [.. node.SkillAffixes.Select(SkillAffixSaveData.Create)],
            Durability = node.Durability,
            tempBrain = brain?.TempBrain ?? false,
            shopAddCapacity = brain?.addCapacity ?? 0,
            isProtected = node.IsProtected,
            isRecent = node.IsRecent,
            skillaffix_specials = [.. node.SkillAffixSpecials.Select(SkillAffixSaveData.Create)],
            usedInUiShow = node.usedInUiShow,
            skillaffix_invisible = SkillAffixSaveData.Create(node.InvisibleAffix),
        };
    }

    public static SkillNodeSaveData CreateByHead(SkillNode head)
    {
        SkillNodeSaveData record = Create(head);
        record.Childs = [.. head.ChildNodes.Select(child => child.IsEmpty() ? null : CreateByHead(child))];
        return record;
    }

    /// <summary>Visits all children of a record before anything below them.</summary>
    public void Foreach(Action<SkillNodeSaveData> cb, bool includeSelf) =>
        TreeEx.Foreach(this, record => record.Childs, cb, includeSelf);

    /// <summary>A new, unlinked node; null when its row no longer exists.</summary>
    public SkillNode RecoverToNode()
    {
        if (string.IsNullOrEmpty(uid))
            Log.Error("没有初始化节点uid 的存档");
        return SkillFactory.I.RecoverSkillNode(this);
    }

    /// <summary>Rebuilds and links the whole tree. Records without a row are left out of both maps.</summary>
    /// <param name="dic">Receives every rebuilt node.</param>
    /// <param name="disconnectedDic">Receives the nodes that could not be linked to their parent.</param>
    public void RecoverFromHeadNodeData(Dictionary<SkillNodeSaveData, SkillNode> dic = null,
        Dictionary<SkillNodeSaveData, SkillNode> disconnectedDic = null)
    {
        dic ??= [];
        disconnectedDic ??= [];
        Foreach(Rebuild, true);
        Foreach(LinkChildren, true);

        void Rebuild(SkillNodeSaveData record)
        {
            if (record.RecoverToNode() is { } node)
                dic[record] = node;
        }

        void LinkChildren(SkillNodeSaveData record)
        {
            SkillNode parent = dic.GetValueOrDefault(record);
            for (int slot = 0; slot < record.Childs?.Length; slot++)
            {
                if (record.Childs[slot] is not { } childRecord || !dic.TryGetValue(childRecord, out SkillNode child))
                    continue;

                if (parent == null || SkillNodeManager.I.ConnectBySystem(parent, child, slot) != ConnectCheck.Success)
                    disconnectedDic.Add(childRecord, child);
            }
        }
    }

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref id);
        SyncString(ref uid);
        SyncInt(ref seed);
        SyncInt(ref brainIndex);
        SyncArrayObj(ref Childs);
        SyncArrayObj(ref skillaffixs);
        SyncInt(ref Durability);
        SyncBool(ref tempBrain);
        SyncInt(ref shopAddCapacity);
        SyncBool(ref isProtected);
        SyncBool(ref isRecent);
        SyncArrayObj(ref skillaffix_specials);
        SyncBool(ref usedInUiShow);
        SyncObj(ref skillaffix_invisible);
        EndSync();
        if (IsReadExactly)
        {
            Uids.Check(uid, "an organ record");
            CheckSpecialSlotsFilled();
        }
    }

    /// <summary>An organ is made with each of its special affixes in its slot, and none is ever taken out.</summary>
    /// <remarks>
    /// A count of affix slots lowered by one, with a free slot at the end, shifts every later field by a byte; when the organ
    /// is recent and no replica, the special affixes then read as one slot with nothing in it, and the record fills its
    /// block exactly again.
    /// </remarks>
    /// <exception cref="InvalidDataException">A special affix slot is empty.</exception>
    private void CheckSpecialSlotsFilled()
    {
        if (skillaffix_specials != null && Array.IndexOf(skillaffix_specials, null) >= 0)
            throw new InvalidDataException($"organ {id} has an empty special affix slot, which the game never leaves");
    }
}
