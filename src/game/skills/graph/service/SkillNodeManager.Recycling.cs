namespace Orvix;

// Organs leaving the game: recycled for cells, or deleted for nothing.
public partial class SkillNodeManager
{
    /// <summary>Pays for an organ that is already in no tree and no inventory.</summary>
    public void RecycleSkillNode(Player player, SkillNode skillNode)
    {
        int cells = skillNode.RecycleCellNum(false);
        ActorManager.I.RemoveSkillNode(player, skillNode);
        GDM.AddCell(cells);
        GameData.instance.DropPlansWithOrgan(skillNode.UID);
    }

    public void RecycleSkillNodeInInventory(Player player, SkillNode skillNode)
    {
        GDM.RemoveSkillNodeInventory(skillNode);
        RecycleSkillNode(player, skillNode);
    }

    public void RecycleSkillNodeInComponentInventory(Player player, SkillNode skillNode)
    {
        GDM.RemoveSkillNodeComponentInventory(skillNode);
        RecycleConnectedSkillNode(player, skillNode, true);
    }

    /// <param name="includeChild">Whether the organs below go too; otherwise they move to the inventory.</param>
    public void RecycleConnectedSkillNode(Player player, SkillNode skillNode, bool includeChild)
    {
        if (!includeChild)
        {
            foreach (SkillNode child in skillNode.ChildOrgans())
            {
                DataSideDisconnectWithParent(child);
                Stow(child);
            }
        }

        foreach (SkillNode organ in TakeApart(skillNode))
            RecycleSkillNode(player, organ);
    }

    public void DeleteSkillNode(GameData gd, SkillNode skillNode)
    {
        ActorManager.I.RemoveSkillNode(gd, skillNode);
        gd.DropPlansWithOrgan(skillNode.UID);
    }

    public void DeleteConnectedSkillNode(GameData gd, SkillNode skillNode)
    {
        foreach (SkillNode organ in TakeApart(skillNode))
            DeleteSkillNode(gd, organ);
    }

    /// <summary>Destroys every organ that hangs under a brain.</summary>
    public void DeleteAllSkillNodeConnected()
    {
        GameData save = GameData.instance;
        foreach (SkillNode branch in save.BrainNodes.SelectMany(brain => brain.ChildOrgans()).ToArray())
            DeleteConnectedSkillNode(save, branch);
    }

    /// <summary>
    /// Cuts every link before any organ loses its affixes: losing a slot would drop its child into the inventory.
    /// </summary>
    private List<SkillNode> TakeApart(SkillNode head)
    {
        List<SkillNode> organs = head.GetInChildren();
        organs.ForEach(DataSideDisconnectWithParent);
        return organs;
    }
}
