/*
 * Seats an organ, alone or with its sub-tree, in a slot that another organ holds. Each of the four
 * public methods gets a ReplaceableCheck before it changes anything, and where the verdicts differ
 * in effect, it decides what becomes of the occupant and its children. The old position is then
 * copied into a Seat, the links are cut, AddNodePair joins the new ones, and Succeed announces the
 * tree. The copy must come before the cut, and the announcement after the newcomer is linked,
 * since it looks up the brain above it.
 */
namespace Orvix;

// Dropping an organ onto an occupied slot. A refusal changes nothing and names its reason in "fail".
public partial class SkillNodeManager
{
    public const string NotCompatible = "notcompatible";
    public const string ParentConflict = "parentconflict";
    /// <summary>
    /// Of the four methods here, ReplaceSkillNodeFromMapNodeComponent alone refuses with the two
    /// Tip values; the others use the plain ones.
    /// </summary>
    public const string NotCompatibleTip = "器官不兼容提示";
    public const string ParentConflictTip = "父子级关系冲突提示";

    public bool ReplaceSkillNodeFromInventoryNode(Player player, SkillNode node, SkillNode target, out string fail)
    {
        ReplaceableCheck check = node.SkillNodeCanReplace(target);
        if (check == ReplaceableCheck.None)
            return Refuse(NotCompatible, out fail);

        if (check == ReplaceableCheck.ReplacedToInventory)
        {
            Seat seat = new(target);
            // The children go first, each with its own sub-tree; otherwise DisconnectSkillNode
            // would store the target together with them as one sub-tree.
            DisconnectChildren(target, false);
            DisconnectSkillNode(target, false);
            AddNodePair(seat.Parent, node, seat.Index);
            GDM.RemoveSkillNodeInventory(node);
        }
        else
        {
            // Lift only cuts links and stores nothing, so the target has to be put into the
            // inventory explicitly below, while its children pass to the newcomer.
            Seat seat = Lift(target, out List<SkillNode> children);
            AddNodePair(seat.Parent, node, seat.Index);
            GDM.RemoveSkillNodeInventory(node);
            GDM.AddSkillNodeInventory(target);
            Adopt(node, children);
        }

        return Succeed(node, out fail);
    }

    public bool ReplaceSkillNodeFromInventoryComponentSet(Player player, SkillNode node, SkillNode replaced, out string fail)
    {
        if (node.SkillNodeComponentCanReplace(replaced) == ReplaceableCheck.None)
            return Refuse(NotCompatible, out fail);

        // Both sub-trees stay whole, and any verdict but None is handled alike.
        Displace(replaced, node);
        GDM.RemoveSkillNodeComponentInventory(node);
        return Succeed(node, out fail);
    }

    public bool ReplaceSkillNodeFromMapSkillNode(Player player, SkillNode node, SkillNode target, out string fail)
    {
        ReplaceableCheck check = node.SkillNodeCanReplace(target);
        if (check == ReplaceableCheck.None)
            return Refuse(NotCompatible, out fail);

        if (check == ReplaceableCheck.TotallyReplaced)
        {
            SwapKeepingChildrenInPlace(node, target);
            return Succeed(node, out fail);
        }

        if (node.IsParent(target))
            return Refuse(ParentConflict, out fail);

        Seat seat = new(target);
        // Comes before the target's children are stored, so a node hanging under the target is not
        // swept into the inventory with them.
        DataSideDisconnectWithParent(node);
        DisconnectChildren(target, false);
        DisconnectSkillNode(target, false);
        DisconnectChildren(node, false);
        AddNodePair(seat.Parent, node, seat.Index);
        return Succeed(node, out fail);
    }

    public bool ReplaceSkillNodeFromMapNodeComponent(Player player, SkillNode node, SkillNode replaced, out string fail)
    {
        if (node.IsParent(replaced))
            return Refuse(ParentConflictTip, out fail);

        ReplaceableCheck check = node.SkillNodeComponentCanReplace(replaced);
        if (check == ReplaceableCheck.None)
            return Refuse(NotCompatibleTip, out fail);

        if (check == ReplaceableCheck.ReplacedToInventory)
        {
            DataSideDisconnectWithParent(node);
            Displace(replaced, node);
        }
        else
        {
            // The two trade places with their sub-trees whole: if the replaced organ sat in slot 0
            // of one parent and the node in slot 2 of another, the node ends in the first parent's
            // slot 0 and the replaced organ in the second's slot 2.
            Seat replacedSeat = Lift(replaced);
            Seat nodeSeat = Lift(node);
            AddNodePair(replacedSeat.Parent, node, replacedSeat.Index);
            AddNodePair(nodeSeat.Parent, replaced, nodeSeat.Index);
        }

        return Succeed(node, out fail);
    }

    private static bool Refuse(string reason, out string fail)
    {
        fail = reason;
        return false;
    }

    private static bool Succeed(SkillNode placed, out string fail)
    {
        fail = "";
        AnnounceTreeOf(placed);
        return true;
    }

    /// <summary>Sends the occupant to the inventory with its sub-tree, and seats the newcomer.</summary>
    private void Displace(SkillNode occupant, SkillNode newcomer)
    {
        Seat seat = new(occupant);
        DisconnectSkillNode(occupant, false);
        AddNodePair(seat.Parent, newcomer, seat.Index);
    }

    /// <summary>Both organs come out before either goes back, which also works when one hangs below the other.</summary>
    private void SwapKeepingChildrenInPlace(SkillNode node, SkillNode target)
    {
        // Each child list goes to the organ that arrives, not to the one it came with.
        Seat targetSeat = Lift(target, out List<SkillNode> targetChildren);
        Seat nodeSeat = Lift(node, out List<SkillNode> nodeChildren);
        AddNodePair(targetSeat.Parent, node, targetSeat.Index);
        Adopt(node, targetChildren);
        AddNodePair(nodeSeat.Parent, target, nodeSeat.Index);
        Adopt(target, nodeChildren);
    }

    private Seat Lift(SkillNode node)
    {
        Seat seat = new(node);
        DataSideDisconnectWithParent(node);
        return seat;
    }

    private Seat Lift(SkillNode node, out List<SkillNode> children)
    {
        Seat seat = Lift(node);
        // Read before the links to the children are cut, while the organ can still list them.
        children = node.ChildOrgans();
        DataSideDisconnectWithChildren(node);
        return seat;
    }

    private void Adopt(SkillNode parent, List<SkillNode> children)
    {
        // The position in the list becomes the slot: three children take slots 0, 1 and 2.
        for (int slot = 0; slot < children.Count; slot++)
            AddNodePair(parent, children[slot], slot);
    }

    /// <summary>Where an organ hung when this was made.</summary>
    private readonly struct Seat(SkillNode node)
    {
        public SkillNode Parent { get; } = node.ParentNode;

        public int Index { get; } = node.SlotIndex;
    }
}
