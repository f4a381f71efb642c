namespace Orvix;

// The child slots; a free one holds an empty node.
public partial class SkillNode
{
    public readonly List<SkillNode> ChildNodes = [];

    public IReadOnlyList<SkillNode> GetChildNode => ChildNodes;

    public int MaxChildNodeCount => ChildNodes.Count;

    /// <summary>The number of slots that hold an organ.</summary>
    public int CurChildCount
    {
        get
        {
            int count = 0;
            foreach (SkillNode child in ChildNodes)
            {
                if (!child.IsEmpty())
                    count++;
            }

            return count;
        }
    }

    /// <summary>Which of its parent's slots holds this node.</summary>
    public int SlotIndex => parentNode.ChildNodes.IndexOf(this);

    /// <summary>Replaces all slots by that many free ones; the free ones it had go back to their pool.</summary>
    /// <remarks>Only a node that is being built sets its count, before anything else has seen its slots.</remarks>
    public void SetChildCount(int c)
    {
        ReleaseFreeSlots();
        ChildNodes.Clear();
        GrowTo(c);
    }

    public void SetMaxChildCount(SRandom srand) => SetChildCount(this.GetRandomConnectCount(srand));

    public void AddEmptyNode(int index) =>
        SetChildNode(EmptyNode.Pool.Get().Initialize(this, Csv.node_big_type.GetCanConnect(), index), index);

    /// <summary>Stores a node in a slot; the caller sets its parent link.</summary>
    public void SetChildNode(SkillNode node, int index)
    {
        while (ChildNodes.Count <= index)
            ChildNodes.Add(null);
        ChildNodes[index] = node;

        for (int i = 0; i < ChildNodes.Count; i++)
        {
            if (!ChildNodes[i].IsEmpty())
                ChildNodes[i].CalAbnormalReason();
        }
    }

    /// <summary>Adds or takes away slots; organs that no longer fit go to the inventory.</summary>
    public void AddMaxChildCount(int c)
    {
        if (c == 0)
        {
            Log.Info("add zero max brain");
            return;
        }

        if (MaxChildNodeCount < -c)
            Log.Error($"error value {-c} at AddMaxChildCount,cur max value {MaxChildNodeCount}");

        int target = Math.Max(MaxChildNodeCount + c, 0);
        if (c < 0)
            PackInto(target);
        GrowTo(target);
        EventHub.I.NotifyMaxChildChange(this);
    }

    /// <summary>One of the child organs; an empty node when all slots are free, null without slots.</summary>
    public SkillNode GetRandomChildNode()
    {
        int pick = Math.Min(BattleSingleSR.SRandom.Next(CurChildCount), CurChildCount - 1);
        foreach (SkillNode child in ChildNodes)
        {
            if (!child.IsEmpty() && pick-- == 0)
                return child;
        }

        return FC.GetRandomOne(ChildNodes, BattleSingleSR.SRandom);
    }

    /// <summary>
    /// A monster's organs go back to their pool when it is gone, and the empty nodes in their slots with them: a new
    /// monster would otherwise make its free slots anew. The organs in the slots are the actor's to return.
    /// </summary>
    private void ReleaseFreeSlots()
    {
        foreach (SkillNode child in ChildNodes)
        {
            if (child is EmptyNode free && free.parentNode == this)
                EmptyNode.Pool.Release(free);
        }
    }

    private void GrowTo(int count)
    {
        while (ChildNodes.Count < count)
            AddEmptyNode(ChildNodes.Count);
    }

    private void PackInto(int count)
    {
        ChildNodes.RemoveAll(SkillNodeEx.IsEmpty);
        while (ChildNodes.Count > count)
        {
            // A summon's copies of the player's organs are not the player's to keep.
            if (LastOwner is null or Player)
                SkillNodeManager.I.DisconnectSkillNode(ChildNodes[count], true);
            else
                SkillNodeManager.I.DataSideDisconnectWithParent(ChildNodes[count]);
            ChildNodes.RemoveAt(count);
        }
    }
}
