namespace Orvix;

// The rules for what may go where. They only answer; the organ service does the moving.
public static partial class SkillNodeEx
{
    /// <summary>The big type that fits the slots of an organ of that big type.</summary>
    public static SkillBigNodeType GetCanConnect(this SkillBigNodeType type) => type switch
    {
        SkillBigNodeType.Trigger => SkillBigNodeType.Effector,
        SkillBigNodeType.Effector or SkillBigNodeType.Brain => SkillBigNodeType.Trigger,
        _ => throw new InvalidDataException($"error on GetCanConnect {type}"),
    };

    /// <param name="allowReplace">Whether the slot may be occupied and the child may hang elsewhere.</param>
    public static ConnectCheck CanConnect(this SkillNode parent, SkillNode child, int index, bool allowReplace = false)
    {
        if (child == parent)
            return ConnectCheck.ConnectToSelf;
        if (index >= parent.MaxChildNodeCount)
            return ConnectCheck.ChildCountLimit;
        if (!allowReplace && child.ParentNode != null)
            return ConnectCheck.AlreadyConnected;
        if (!allowReplace && !parent.ChildNodes[index].IsEmpty())
            return ConnectCheck.ChildExisted;
        if (parent.Csv.node_big_type == child.Csv.node_big_type)
            return ConnectCheck.SameNodeType;
        if (child.IsParent(parent))
            return ConnectCheck.RingConnection;
        return parent.Accepts(child) ? ConnectCheck.Success : ConnectCheck.ErrorInterface;
    }

    /// <summary>Whether the node's slots accept the kind of every organ in the target's slots.</summary>
    public static bool CanSucceedTargetChildren(this SkillNode node, SkillNode target) =>
        target.ChildNodes.TrueForAll(child => child.IsEmpty() || node.Accepts(child));

    /// <summary>Tests putting one organ where the target hangs; one that hangs in a tree itself swaps with it.</summary>
    public static ReplaceableCheck SkillNodeCanReplace(this SkillNode node, SkillNode target)
    {
        bool swaps = node.ParentNode != null;
        if (node == target || !target.ParentNode.Accepts(node) || (swaps && !node.ParentNode.Accepts(target)))
            return ReplaceableCheck.None;

        return node.CanTakeOver(target) && (!swaps || target.CanTakeOver(node))
            ? ReplaceableCheck.TotallyReplaced
            : ReplaceableCheck.ReplacedToInventory;
    }

    /// <summary>Tests putting an organ with its whole sub-tree where the target hangs.</summary>
    public static ReplaceableCheck SkillNodeComponentCanReplace(this SkillNode node, SkillNode target)
    {
        if (node.SkillNodeCanReplace(target) == ReplaceableCheck.None)
            return ReplaceableCheck.None;
        return target.IsParent(node) ? ReplaceableCheck.ReplacedToInventory : ReplaceableCheck.TotallyReplaced;
    }

    private static bool Accepts(this SkillNode parent, SkillNode child) =>
        (parent.BackConnectType & child.NodeTypeBitOperation) != 0;

    private static bool CanTakeOver(this SkillNode node, SkillNode target) =>
        node.CanSucceedTargetChildren(target) && node.MaxChildNodeCount >= target.CurChildCount;
}
