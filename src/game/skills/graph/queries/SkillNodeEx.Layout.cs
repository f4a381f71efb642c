using System.Text;

namespace Orvix;

// The map of a tree: a column for each level, a row for each leaf, and every organ centred on its slots.
public static partial class SkillNodeEx
{
    /// <summary>Every node, free slots included, by level; the head is at (0, 0) and y grows with the slot order.</summary>
    public static List<(SkillNode, float, float)>[] CalculateSkillMap(this SkillNode head)
    {
        List<List<(SkillNode, float, float)>> levels = [];
        int nextRow = 0;
        float headRow = Place(head, 0);
        return [.. levels.Select(level => level.ConvertAll(entry => (entry.Item1, entry.Item2, entry.Item3 - headRow)))];

        float Place(SkillNode node, int depth)
        {
            if (levels.Count == depth)
                levels.Add([]);

            float row = 0;
            foreach (SkillNode child in node.ChildNodes)
            {
                if (child.ParentNode != node)
                    DebugLogForCalSkillMap(head, child, $"r.ContainsKey(node.ParentNode) {depth + 1} {levels.ElementAtOrDefault(depth + 1)?.Count ?? 0}");
                row += Place(child, depth + 1);
            }

            row = node.ChildNodes.Count == 0 ? nextRow++ : row / node.ChildNodes.Count;
            levels[depth].Add((node, depth, row));
            return row;
        }
    }

    /// <summary>The number of rows under a node; records the level and that number for it and everything below it.</summary>
    public static int CountSkillNodeTotalTail(SkillNode node, int depth, Dictionary<SkillNode, (int, int)> dic, ref int maxDepth)
    {
        maxDepth = Math.Max(maxDepth, depth);
        int tail = node.ChildNodes.Count == 0 ? 1 : 0;
        foreach (SkillNode child in node.ChildNodes)
            tail += CountSkillNodeTotalTail(child, depth + 1, dic, ref maxDepth);

        dic[node] = (depth, tail);
        return tail;
    }

    /// <summary>The number of free slots in a tree; only organs raise the deepest level seen.</summary>
    public static int CountTotalChildNodeInterface(SkillNode node, int depth, ref int maxDepth)
    {
        maxDepth = Math.Max(maxDepth, depth);
        int free = 0;
        foreach (SkillNode child in node.ChildNodes)
            free += child.IsEmpty() ? 1 : CountTotalChildNodeInterface(child, depth + 1, ref maxDepth);
        return free;
    }

    /// <summary>The columns and the free slots that a tree's map needs.</summary>
    public static (int, int) CalculateSkillNodeArea(this SkillNode node)
    {
        int maxDepth = 0;
        int free = CountTotalChildNodeInterface(node, 0, ref maxDepth);
        return (maxDepth + 2, free);
    }

    /// <summary>Reports a tree whose slots and parent links disagree.</summary>
    public static void DebugLogForCalSkillMap(SkillNode head, SkillNode node, string tag)
    {
        StringBuilder text = new();
        text.AppendLine($"can not find [{node}] parent [{node.ParentNode?.ToString() ?? "NULL"}] tag:{tag}");
        head.ForeachToChild(organ => text.AppendLine(organ.ToString()), true);
        BugReporter.Instance?.FrameEndToReport(text.ToString(), "", null);
    }
}
