/*
 * Stores a build as uids, not as the organs and genes themselves: one tree for each brain, the
 * plugged genes and the skins. ApplyPlanData takes the creature apart and rebuilds it from what
 * the save still owns, in a fixed order: empty the brains, swap the genes, connect the organs,
 * then restore looks and skins. A uid that no longer leads to anything is skipped or logged, and
 * the rest goes on.
 */
namespace Orvix;

// Saving the current build as a plan, and putting a plan back on.
public partial class GameDataManager
{
    /// <summary>
    /// Only builds the plan; SaveAsPlan is what adds it to the save.
    /// </summary>
    public PlanData GeneratePlan()
    {
        PlanData plan = new() { IncludeSkinData = true, SkinData = Save.GetSkinData };
        foreach (BrainNode brain in Save.BrainNodes)
        {
            plan.Trees.Add(SkillNodeTreeData.CreateByHead(brain));
            brain.ForeachNodeFromParent(organ => plan.NodeUids.Add(organ.UID), true);
        }

        foreach (Gene gene in Save.GenePluggedIn)
        {
            if (string.IsNullOrEmpty(gene.Uid))
                Log.Error("当前存档数据基因uid为空，删除存档重试");
            plan.GeneUIds.Add(gene.Uid);
        }

        return plan;
    }

    public PlanData SaveAsPlan(string name)
    {
        PlanData plan = GeneratePlan();
        Save.AddPlanData(plan);
        // Sets the name and time and also saves, so the plan has to be in the save before this
        // call.
        EditPlanName(plan, name);
        return plan;
    }

    public void DeletePlan(PlanData plan)
    {
        Save.DeletePlanData(plan);
        SDM.SaveInGame();
    }

    public void EditPlanName(PlanData plan, string name)
    {
        plan.PlanName = name;
        plan.EditTime = Sources.Now;
        SDM.SaveInGame();
    }

    /// <summary>Writes the plan to a file; false when its name cannot be a file name.</summary>
    public bool SharePlan(PlanData plan, out string filePath)
    {
        BuildData.Data export = new();
        export.Init(Save, plan);
        bool written = IOM.SaveBuildData(plan.PlanName, ByteCompress.CompressToAsciiString(export.Write()), out filePath);
        // Callers get an empty string instead of null when no path came back.
        filePath ??= "";
        return written;
    }

    /// <summary>Rebuilds the creature as the plan says; whatever the rules now refuse is left out.</summary>
    public bool ApplyPlanData(PlanData plan)
    {
        if (plan == null)
            return false;

        // Checked before anything is changed, so a refusal leaves the creature as it was; a
        // repeated uid would also make ToDictionary throw further down, with the brains already
        // emptied.
        if (Save.AllSkillNodes.DistinctBy(organ => organ.UID).Count() != Save.AllSkillNodes.Count)
        {
            Log.Error("repeat uid SkillNodes");
            return false;
        }

        EmptyBrains();
        SwapGenes(plan);

        // Genes add and remove temporary brains, so the organs are looked up only now.
        Dictionary<string, SkillNode> organs = Save.AllSkillNodes.ToDictionary(organ => organ.UID);
        // Trees are matched by brain index; a brain without a tree in the plan stays empty.
        foreach (BrainNode brain in Save.BrainNodes)
            plan.Trees.Find(tree => tree.brainIndex == brain.Index)?.Foreach(node => ConnectChildren(plan, node, organs), true);
        foreach (SkillNodeTreeData tree in plan.Trees)
            tree.Foreach(node => RestoreLook(node, organs), true);

        ApplySkins(plan);
        Hub.NotifyRefreshOrganEffectBySkinData();
        return true;
    }

    private void EmptyBrains()
    {
        // Only the brains' own slots are walked; organs that stay joined below them are split
        // later by MakeLoose.
        foreach (BrainNode brain in Save.BrainNodes)
        {
            for (int slot = 0; slot < brain.MaxChildNodeCount; slot++)
                SNM.DisconnectSkillNode(brain.ChildNodes[slot], true);
        }
    }

    private void SwapGenes(PlanData plan)
    {
        // A copy, because uids are struck off it. With A and B plugged and a plan of B and C, A is
        // unplugged, B is struck off, and C is left to plug in.
        List<string> wanted = [.. plan.GeneUIds];
        // UnplugGene changes GenePluggedIn, so the loop walks an array. Unplugging comes first to
        // free slots for the genes that follow.
        foreach (Gene gene in Save.GenePluggedIn.ToArray())
        {
            if (!wanted.Remove(gene.Uid))
                UnplugGene(gene);
        }

        foreach (string uid in wanted)
        {
            if (Save.GeneInventory.Find(gene => gene.Uid == uid) is { } owned)
                PlugInGene(owned);
            else
                Log.Error("not exist gene uid =" + uid);
        }
    }

    /// <summary>
    /// Works on one tree node at a time and needs the parent to hang under a brain already, so
    /// parents must be visited before their children.
    /// </summary>
    private void ConnectChildren(PlanData plan, SkillNodeTreeData node, Dictionary<string, SkillNode> organs)
    {
        // An organ that its own slot refused lies loose, and loose organs hold no children.
        if (!organs.TryGetValue(node.uid, out SkillNode parent) || parent.GetHeadNode() is not BrainNode)
            return;

        // The index in ChildTreeDatas is the slot on the parent, so empty entries are skipped, not
        // closed up.
        for (int slot = 0; slot < node.ChildTreeDatas.Length; slot++)
        {
            string uid = node.ChildTreeDatas[slot]?.uid;
            if (string.IsNullOrEmpty(uid) || !organs.TryGetValue(uid, out SkillNode child))
                continue;

            // Fails for an organ that is in neither inventory, for example one still connected
            // elsewhere.
            if (MakeLoose(child))
                SNM.ConnectFromInventory(Player.I, parent, child, slot);
            else
                Log.Error("error node connect at " + plan.PlanName + " ,node = " + child);
        }
    }

    /// <summary>Splits the stored sub-tree that holds the organ, if one does. False when it is in no inventory.</summary>
    private bool MakeLoose(SkillNode organ)
    {
        if (Save.SkillNodeInventory.Contains(organ))
            return true;
        if (!Save.SkillNodeComponentNodeItems.Contains(organ))
            return false;

        SNM.SplitNodeComponent(Player.I, organ.GetHeadNode());
        // With the last stored sub-tree gone, there is nothing left for the tip to point at.
        if (Save.SkillNodeComponentInventory.Count == 0)
            Save.SetNewComponentTip(false);
        return true;
    }

    private static void RestoreLook(SkillNodeTreeData node, Dictionary<string, SkillNode> organs)
    {
        if (!organs.TryGetValue(node.uid, out SkillNode organ))
            return;

        organ.usedInUiShow = node.useInUiShow;
        if (node.useInUiShow)
            Player.I.ReMouldSkillNodeCacheAdd.Add(organ);
    }

    private static void ApplySkins(PlanData plan)
    {
        // The flag is set either way, but a plan without skin data leaves the current skins alone.
        Save.SetNewSkinDataAppliedFlag(plan.IncludeSkinData);
        if (!plan.IncludeSkinData)
            return;

        // Cleared before the plan's skins are read, so plan.SkinData must not be the same object
        // as Save.SkinData.
        Save.SkinData.Clear();
        foreach ((PlayerPartName part, int id) in plan.SkinData)
            Save.SetSkin(part, id);
    }
}
