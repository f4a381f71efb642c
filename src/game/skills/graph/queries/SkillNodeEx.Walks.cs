namespace Orvix;

// Walks skip free slots and read the slots afresh at each step, so a callback may fill or free them.
public static partial class SkillNodeEx
{
    /// <summary>Parents before their children.</summary>
    public static void ForeachToChild(this SkillNode startNode, Action<SkillNode> fc, bool containSelf = true) =>
        startNode.ForeachToChild(fc, null, containSelf);

    /// <param name="breakCondition">Answers true to skip a node with everything below it.</param>
    public static void ForeachToChild(this SkillNode startNode, Action<SkillNode> fc, Func<SkillNode, bool> breakCondition,
        bool containSelf = true)
    {
        if (breakCondition != null && breakCondition(startNode))
            return;

        if (containSelf)
            fc(startNode);
        for (int i = 0; i < startNode.ChildNodes.Count; i++)
        {
            if (!startNode.ChildNodes[i].IsEmpty())
                startNode.ChildNodes[i].ForeachToChild(fc, breakCondition, true);
        }
    }

    /// <summary>Parents before their children; the filter passes over single nodes, the break condition ends the walk.</summary>
    public static void ForeachNodeFromParent(this SkillNode node, Action<SkillNode> action, bool containSelf = true,
        Func<SkillNode, bool> filter = null, Func<bool> breakCondition = null)
    {
        if (breakCondition != null && breakCondition())
            return;

        if (containSelf && (filter == null || filter(node)))
            action?.Invoke(node);
        for (int i = 0; i < node.ChildNodes.Count; i++)
        {
            if (!node.ChildNodes[i].IsEmpty())
                node.ChildNodes[i].ForeachNodeFromParent(action, true, filter, breakCondition);
        }
    }

    /// <summary>Children before their parents.</summary>
    public static void ForeachNodeFromChild(this SkillNode node, Action<SkillNode> action, bool containSelf = true,
        Func<SkillNode, bool> filter = null)
    {
        for (int i = 0; i < node.ChildNodes.Count; i++)
        {
            if (!node.ChildNodes[i].IsEmpty())
                node.ChildNodes[i].ForeachNodeFromChild(action, true, filter);
        }

        if (containSelf && (filter == null || filter(node)))
            action?.Invoke(node);
    }

    /// <summary>A new list of the tree's organs, parents first.</summary>
    public static List<SkillNode> GetInChildren(this SkillNode node, Func<SkillNode, bool> filter = null, bool containsSelf = true)
    {
        List<SkillNode> found = [];
        node.ForeachNodeFromParent(found.Add, containsSelf, filter);
        return found;
    }

    public static List<T> GetInChildren<T>(this SkillNode node, Func<T, bool> filter = null, bool containsSelf = true)
        where T : SkillNode =>
        [.. node.GetInChildren(null, containsSelf).OfType<T>().Where(filter ?? (_ => true))];

    public static int ChildNodeCount(this SkillNode node, bool containsSelf) =>
        node.GetInChildren(organ => !organ.IsEmpty(), containsSelf).Count;

    /// <summary>A new list of the organs in the node's own slots.</summary>
    public static List<SkillNode> ChildOrgans(this SkillNode node) => node.ChildNodes.FindAll(child => !child.IsEmpty());

    public static bool AnyInTree(this SkillNode node, Func<SkillNode, bool> test) =>
        test(node) || node.ChildNodes.Exists(child => !child.IsEmpty() && child.AnyInTree(test));

    /// <summary>How many organs of that kind hang anywhere below the node.</summary>
    public static int CountBelow(this SkillNode node, EnumNodeType kind)
    {
        int count = 0;
        foreach (SkillNode child in node.ChildNodes)
        {
            if (!child.IsEmpty())
                count += (child.NodeType == kind ? 1 : 0) + child.CountBelow(kind);
        }

        return count;
    }
}
