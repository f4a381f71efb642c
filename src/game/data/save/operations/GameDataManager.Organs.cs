/*
 * Tracks organs that are not on the creature: single ones in SkillNodeInventory, and detached
 * sub-trees by their head in SkillNodeComponentInventory, with their organs listed in
 * SkillNodeComponentNodeItems. The inventory methods change the save first and raise the event
 * after. The two brain purchases pay, apply the change, tell the achievements and then save.
 */
namespace Orvix;

// Keeps the save's organ lists in step with the graph, and sells brains and capacity.
public partial class GameDataManager
{
    public void AddSkillNode(SkillNode node) => Save.AllSkillNodes.Add(node);

    public void RemoveSkillNode(SkillNode node) => Save.AllSkillNodes.Remove(node);

    public void AddSkillNodeInventory(SkillNode node)
    {
        Save.SkillNodeInventory.Add(node);
        Hub.NotifyOnGetSkillNodeInventory(node);
    }

    public void RemoveSkillNodeInventory(SkillNode node)
    {
        Save.SkillNodeInventory.Remove(node);
        Hub.NotifyOnRemoveSkillNodeInventory(node);
    }

    public void AddSkillNodeComponentInventory(SkillNode node)
    {
        Save.SkillNodeComponentInventory.Add(node);
        // MakeLoose asks this list whether an organ sits in a stored sub-tree, so it must change
        // together with the list of heads.
        node.ForeachNodeFromParent(Save.SkillNodeComponentNodeItems.Add, true);
        Hub.NotifyOnGetSkillNodeComponentInventory(node);
    }

    public void RemoveSkillNodeComponentInventory(SkillNode node)
    {
        Save.SkillNodeComponentInventory.Remove(node);
        // The walk reaches only organs still joined to the head, so the sub-tree must not be taken
        // apart before this call.
        node.ForeachNodeFromParent(organ => Save.SkillNodeComponentNodeItems.Remove(organ), true);
        Hub.NotifyOnRemoveSkillNodeComponentInventory(node);
    }

    public void SetDeleteLock(SkillNode node)
    {
        node.IsProtected = !node.IsProtected;
        Hub.NotifySkillNodeProtectedUpdated(node);
    }

    /// <summary>Recycles everything in both inventories that is not protected, and returns the cells that it paid.</summary>
    public int DeleteAllSkillNode()
    {
        int cells = 0;
        // FindAll gives a copy to walk, so recycling may take organs out of the inventory
        // meanwhile.
        foreach (SkillNode organ in Save.SkillNodeInventory.FindAll(organ => !organ.IsProtected))
        {
            // The cells are counted while the organ is still intact, before it is recycled.
            cells += organ.RecycleCellNum(false);
            SNM.RecycleSkillNodeInInventory(Player.I, organ);
        }

        // A stored sub-tree is kept or recycled as a whole, as CheckProtected on its head decides.
        foreach (SkillNode head in Save.SkillNodeComponentInventory.FindAll(head => !head.CheckProtected(true)))
        {
            cells += head.RecycleCellNum(true);
            SNM.RecycleSkillNodeInComponentInventory(Player.I, head);
        }

        return cells;
    }

    public bool ExpandBrain()
    {
        if (!TryPayCells(Save.GetBrainExpandCost()))
            return false;

        PM.AddOneBrain(0, false);
        AM.CheckOnExpandBrain();
        SDM.SaveInGame();
        return true;
    }

    /// <summary>
    /// Paying is the last condition, so a brain that fails the first two costs nothing.
    /// </summary>
    public bool ExpandBrainCapacity(BrainNode brainNode)
    {
        // A temporary brain would take the cells and then refuse to grow.
        if (brainNode.TempBrain || !brainNode.CanExpandCapacity || !TryPayCells(Save.GetBrainCapacityExpandCost(brainNode)))
            return false;

        brainNode.AddBrainCapacity(1);
        AM.CheckOnExpandBrainCapacity();
        SDM.SaveInGame();
        return true;
    }
}
