namespace Orvix.Tools;

public partial class HeadlessGame
{
    private int m_OrganSeed;

    /// <summary>A new slot without organs or cells, with the player alive but on no map, and every tutorial page already seen.</summary>
    public GameData EnterEquippedSlot(int organFacilityLevel = 4)
    {
        GameData save = EnterNewSlot();
        PlayerManager.I.RecoverPlayerFromData(Vector2.Zero);
        foreach (SkillNode organ in save.BrainNodes[0].ChildNodes.ToArray())
            SkillNodeManager.I.DisconnectSkillNode(organ, true);

        Get<GameDataManager>().DeleteAllSkillNode();
        save.CostCell(save.Cell);
        save.FacilityLevelDic[FacilityType.OrganFacility] = organFacilityLevel;
        save.CreateNewShopData();
        for (int page = 1; page <= 12; page++)
            Preferences.SetInt("tutorial" + page, 1);

        return save;
    }

    /// <summary>Puts a new organ into the inventory.</summary>
    public SkillNode GiveOrgan(int id)
    {
        var drop = new OrganDrop { ID = id, Seed = ++m_OrganSeed, Specific = true };
        GameData.instance.GainItem(drop);
        return drop.Item;
    }

    /// <summary>Connects a chain of new organs, starting in the parent's first free slot.</summary>
    public SkillNode[] Graft(SkillNode parent, params int[] ids)
    {
        SkillNode[] chain = Array.ConvertAll(ids, GiveOrgan);
        foreach (SkillNode organ in chain)
        {
            int slot = parent.ChildNodes.FindIndex(child => child is EmptyNode);
            ConnectCheck result = SkillNodeManager.I.ConnectFromInventory(Player.I, parent, organ, slot);
            parent = result == ConnectCheck.Success ? organ : throw new InvalidOperationException($"organ {organ.ID}: {result}");
        }

        return chain;
    }

    /// <summary>Puts a chain of new organs into the sub-tree inventory, by way of the first brain, whose slot must be free.</summary>
    public SkillNode[] StoreBranch(params int[] ids)
    {
        SkillNode[] chain = Graft(GameData.instance.BrainNodes[0], ids);
        SkillNodeManager.I.DisconnectSkillNode(chain[0], false);
        return chain;
    }

    public Gene GiveGene(int id)
    {
        Gene gene = Gene.CreateGene(id, ++m_OrganSeed);
        GameData.instance.GainGene(gene);
        return gene;
    }

    /// <summary>Shows a screen, fills it as its opener would, and steps until it takes input.</summary>
    public T Open<T>(Action<T> show) where T : UIMain
    {
        show(UIManager.Instance.ShowUI<T>());
        return WaitFor<T>();
    }
}
