/*
 * Keeps the selection and compatibility marks of one organ and passes changes on. Each setter
 * stores its value before invoking the callback, so the mark survives even when no cell is there
 * to show it. Instances are pooled: OnRelease resets the organ and the marks, and
 * SkillNodeInventoryScroll assigns the organ and both callbacks after each Get.
 */
namespace Orvix.UI;

/// <summary>The marks of one inventory organ, which outlive the cell that shows it.</summary>
public class SkillNodeIconStateData : IPoolItem
{
    public SkillNode SkillNode;
    public Action<SkillNode, NodeSelState> Action_OnSetNodeSelState;
    public Action<SkillNode, CompatibleState> Action_OnSetCompatibleState;

    public NodeSelState NodeSelState { get; private set; }

    public CompatibleState CompatibleState { get; private set; }

    public void SetNodeSelState(NodeSelState state)
    {
        NodeSelState = state;
        Action_OnSetNodeSelState?.Invoke(SkillNode, state);
    }

    public void SetCompatibleState(CompatibleState state)
    {
        CompatibleState = state;
        Action_OnSetCompatibleState?.Invoke(SkillNode, state);
    }

    public void OnGet()
    {
    }

    public void OnRelease()
    {
        SkillNode = null;
        NodeSelState = NodeSelState.Default;
        CompatibleState = CompatibleState.Default;
    }

    /// <summary>
    /// A released instance prints as "null Default Default".
    /// </summary>
    public override string ToString() => string.Format("{0} {1} {2}", SkillNode?.ToString() ?? "null", NodeSelState, CompatibleState);

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<SkillNodeIconStateData>;
}
