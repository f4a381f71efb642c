/*
 * Reports skill nodes that come into or go out of the inventories, and genes whose protection
 * changes. Each Notify method raises one event with the node or gene it was given; the inventories
 * themselves are changed elsewhere.
 */
namespace Orvix;

// Organs and genes entering and leaving the inventories.
public partial class EventHub
{
    /// <summary>
    /// These node events share one signature, so a handler attached to the wrong one still compiles
    /// and runs at the wrong moments.
    /// </summary>
    public event Action<SkillNode> OnGetSkillNodeInventory;
    public event Action<SkillNode> OnRemoveSkillNodeInventory;
    public event Action<SkillNode> OnGetSkillNodeComponentInventory;
    public event Action<SkillNode> OnRemoveSkillNodeComponentInventory;
    /// <summary>
    /// Separate from the inventory events: a new node that also enters an inventory needs a second
    /// notice for that.
    /// </summary>
    public event Action<SkillNode> OnGetNewSkillNode;
    public event Action<SkillNode> OnComponentInventoryRemove;
    public event Action<SkillNode> OnInventoryRemove;
    public event Action<SkillNode> OnComponentInventoryAdd;
    public event Action<SkillNode> OnNodeInventoryAdd;
    public event Action<Gene> OnGeneProtectedUpdated;

    public void NotifyOnGetSkillNodeInventory(SkillNode node) => OnGetSkillNodeInventory?.Invoke(node);

    public void NotifyOnRemoveSkillNodeInventory(SkillNode node) => OnRemoveSkillNodeInventory?.Invoke(node);

    public void NotifyOnGetSkillNodeComponentInventory(SkillNode node) => OnGetSkillNodeComponentInventory?.Invoke(node);

    public void NotifyOnRemoveSkillNodeComponentInventory(SkillNode node) => OnRemoveSkillNodeComponentInventory?.Invoke(node);

    public void NotifyGetNewSkillNode(SkillNode skillNode) => OnGetNewSkillNode?.Invoke(skillNode);

    public void NotifyComponentInventoryRemove(SkillNode node) => OnComponentInventoryRemove?.Invoke(node);

    public void NotifyInventoryRemove(SkillNode node) => OnInventoryRemove?.Invoke(node);

    public void NotifyComponentInventoryAdd(SkillNode node) => OnComponentInventoryAdd?.Invoke(node);

    public void NotifyNodeInventoryAdd(SkillNode node) => OnNodeInventoryAdd?.Invoke(node);

    /// <summary>
    /// Gives no flag, so a handler has to read from the gene whether it is protected now.
    /// </summary>
    public void NotifyGeneProtectedUpdated(Gene gene) => OnGeneProtectedUpdated?.Invoke(gene);
}
