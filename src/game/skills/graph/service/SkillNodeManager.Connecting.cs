namespace Orvix;

// Connecting, moving and disconnecting, with the player's inventories kept in step.
public partial class SkillNodeManager
{
    public ConnectCheck ConnectSkillNode(SkillNode parent, SkillNode child, int index)
    {
        ConnectCheck check = parent.CanConnect(child, index);
        if (check == ConnectCheck.Success)
        {
            AddNodePair(parent, child, index);
            EventHub.I.NotifyConnectSuccess(parent, child, index);
        }

        return check;
    }

    public ConnectCheck ConnectFromInventory(Player player, SkillNode parent, SkillNode child, int index) =>
        ConnectOutOf(GDM.RemoveSkillNodeInventory, EventHub.I.NotifyInventoryRemove, parent, child, index);

    public ConnectCheck ConnectFromComponentInventory(Player player, SkillNode parent, SkillNode child, int index) =>
        ConnectOutOf(GDM.RemoveSkillNodeComponentInventory, EventHub.I.NotifyComponentInventoryRemove, parent, child, index);

    /// <summary>Connects under the rules without counting as the player's doing; for rebuilding stored trees.</summary>
    public ConnectCheck ConnectBySystem(SkillNode parent, SkillNode child, int index)
    {
        ConnectCheck check = parent.CanConnect(child, index);
        if (check == ConnectCheck.Success)
        {
            AddNodePair(parent, child, index);
            AnnounceTreeOf(child);
        }

        return check;
    }

    /// <summary>Moves an organ out of its tree into an inventory.</summary>
    /// <param name="includeInside">Whether its sub-tree is split into single organs.</param>
    public void DisconnectSkillNode(SkillNode node, bool includeInside = false)
    {
        if (node.IsEmpty() || node.ParentNode is not { } parent)
            return;

        DataSideDisconnectWithParent(node);
        if (includeInside)
            DisconnectChildren(node, true);

        bool keptChildren = Stow(node);
        if (keptChildren)
            EventHub.I.NotifyComponentInventoryAdd(node);
        else
            EventHub.I.NotifyNodeInventoryAdd(node);
        EventHub.I.NotifyAfterBrainTreeChanged(parent as BrainNode ?? parent.ConnectedBrainNode);
    }

    /// <summary>Moves one organ to a free slot; its children go to the inventory.</summary>
    public ConnectCheck ChangeConnectFromMapSkillNodeToSlot(Player player, SkillNode node, EmptyNode emptyNode) =>
        MoveToSlot(node, emptyNode, withChildren: false);

    public ConnectCheck ChangeConnectFromMapNodeComponentToSlot(Player player, SkillNode node, EmptyNode emptyNode) =>
        MoveToSlot(node, emptyNode, withChildren: true);

    /// <summary>Breaks a stored sub-tree into loose organs.</summary>
    public void SplitNodeComponent(Player player, SkillNode skillNode)
    {
        GDM.RemoveSkillNodeComponentInventory(skillNode);
        DisconnectChildren(skillNode, true);
        GDM.AddSkillNodeInventory(skillNode);
    }

    public void GetNewSkillNode(Player player, SkillNode skillNode)
    {
        ActorManager.I.AddSkillNode(player, skillNode);
        GDM.AddSkillNodeInventory(skillNode);
        EventHub.I.NotifyGetNewSkillNode(skillNode);
    }

    /// <summary>The tree changes for screens even when the organ stays where it was.</summary>
    private ConnectCheck ConnectOutOf(Action<SkillNode> takeOut, Action<SkillNode> announce, SkillNode parent, SkillNode child,
        int index)
    {
        ConnectCheck check = ConnectSkillNode(parent, child, index);
        if (check == ConnectCheck.Success)
        {
            takeOut(child);
            announce(child);
        }

        AnnounceTreeOf(child);
        return check;
    }

    private static void AnnounceTreeOf(SkillNode node) => EventHub.I.NotifyAfterBrainTreeChanged(node.ConnectedBrainNode);

    private ConnectCheck MoveToSlot(SkillNode node, EmptyNode slot, bool withChildren)
    {
        SkillNode parent = slot.ParentNode;
        int index = slot.ChildIndex;
        ConnectCheck check = parent.CanConnect(node, index, allowReplace: true);
        if (check != ConnectCheck.Success)
            return check;

        DataSideDisconnectWithParent(node);
        if (!withChildren)
            DisconnectChildren(node, false);
        AddNodePair(parent, node, index);
        AnnounceTreeOf(node);
        return ConnectCheck.Success;
    }

    private void DisconnectChildren(SkillNode node, bool includeInside)
    {
        foreach (SkillNode child in node.ChildOrgans())
            DisconnectSkillNode(child, includeInside);
    }

    /// <summary>Puts a detached organ into the inventory that suits it; true when that is the one for sub-trees.</summary>
    private bool Stow(SkillNode node)
    {
        // It may come out of a stored sub-tree that has just lost a slot.
        node.ForeachToChild(organ => GameData.instance.SkillNodeComponentNodeItems.Remove(organ), true);

        bool hasChildren = node.CurChildCount > 0;
        if (hasChildren)
            GDM.AddSkillNodeComponentInventory(node);
        else
            GDM.AddSkillNodeInventory(node);
        return hasChildren;
    }
}
