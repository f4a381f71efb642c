namespace Orvix.BuildData;

/// <summary>The codec of a plan file: a build's organ trees and genes, complete enough to be rebuilt without its save.</summary>
public class Data
{
    // Plan files come from strangers. Each bound lies far beyond what a real build can hold, and stops a crafted file
    // before it builds so many organs that the game stands still.

    /// <summary>The organs under one brain, itself included.</summary>
    /// <remarks>
    /// A working brain carries 14 at the most: 12 bought and 2 more that a gene lends, each organ costing one at least.
    /// A brain that is overloaded while the player rebuilds it stops working, and never holds this many.
    /// </remarks>
    public const int MostOrgansOfATree = 64;

    /// <summary>Every brain, and the one that a gene may lend to mirror each.</summary>
    public const int MostTrees = 2 * GameData.MaxBrainCount;

    /// <summary>The affix slots of one organ: the tables give four at most.</summary>
    public const int MostAffixSlots = 16;

    /// <summary>The plugged genes: every gene slot bought holds one at the most.</summary>
    public const int MostGenes = 64;

    /// <summary>The stream of a plan: one with every bound above filled stays under half of it.</summary>
    public const int MostStreamBytes = 256 << 10;

    /// <summary>A plan file: the text of the largest stream, however badly it packs.</summary>
    public const int MostFileBytes = 1 << 20;

    private const int PlayerActorID = 10001;

    private readonly List<BrainNode> m_Brains = [];
    private int m_OrgansOfTree;
    private GameData m_GameData;
    private PlanData m_PlanData;
    private ActorManager AM;
    private SkillNodeManager m_Organs;

    public void Init(GameData gd, PlanData pd)
    {
        m_GameData = gd;
        m_PlanData = pd;
    }

    public byte[] Write()
    {
        using var stream = new MemoryStream();
        using var bw = new BinaryWriter(stream);
        bw.Write(GameVersion.BuildVer);
        foreach (SkillNodeTreeData tree in m_PlanData.Trees)
            WriteNode(bw, tree);
        bw.Write(false);

        bw.Write(m_GameData.m_CurrentGeneSlotLevel);
        bw.Write(m_PlanData.GeneUIds.Count);
        foreach (var uid in m_PlanData.GeneUIds)
        {
            Gene gene = m_GameData.m_GenePluggedIn.Concat(m_GameData.m_GeneInventory).First(owned => owned.Uid == uid);
            bw.Write(gene.ID);
            bw.Write(gene.Seed);
        }

        return stream.ToArray();
    }

    /// <summary>Builds a viewing save and player, and makes them the active ones; false when another version wrote the plan.</summary>
    public bool Read(BinaryReader br, out GameData gd, out string v)
    {
        AM = GameCore.I.Get<ActorManager>();
        m_Organs = GameCore.I.Get<SkillNodeManager>();
        gd = new GameData();
        gd.ForBD();
        GameData.SetActiveGameData(gd);
        Player.SetPlayer((Player)ActorFactory.I.CreateActor(PlayerActorID, Vector2.Zero));

        m_Brains.Clear();
        v = br.ReadString();
        for (int trees = 0; br.ReadBoolean(); trees++)
        {
            if (trees == MostTrees)
                throw new InvalidDataException($"The plan has more than {MostTrees} brains.");

            m_OrgansOfTree = 0;
            ReadNode(br);
        }

        ReadGenes(br, gd);
        return v == GameVersion.BuildVer;
    }

    private static void WriteAffix(BinaryWriter bw, SkillAffix affix)
    {
        bw.Write(affix?.csv.id ?? 0);
        if (affix != null)
            bw.Write(affix.ValueRange);
    }

    private static SkillAffix ReadAffix(BinaryReader br) =>
        br.ReadInt32() is not 0 and var id ? SkillAffixFactory.I.Create(id, br.ReadDouble()) : null;

    private static void ReadGenes(BinaryReader br, GameData gd)
    {
        gd.SetDataByBuild_GeneSlotLevel(br.ReadInt32());
        int count = br.ReadInt32();
        if (count > MostGenes)
            throw new InvalidDataException($"The plan has {count} genes.");

        for (int left = count; left > 0; left--)
        {
            Gene gene = Gene.CreateGene(br.ReadInt32(), br.ReadInt32());
            gene.SetPluggedIn(true);
            gd.m_GenePluggedIn.Add(gene);
        }

        GeneFuncManager genes = GameCore.I.Get<GeneFuncManager>();
        foreach (Gene gene in gd.m_GenePluggedIn)
            genes.RecoverGeneEffect(Player.I, gene);
    }

    private void WriteNode(BinaryWriter bw, SkillNodeTreeData tree)
    {
        SkillNode organ = m_GameData.AllSkillNodes.First(owned => owned.UID == tree.uid);
        bw.Write(true);
        bw.Write(organ.ID);
        bw.Write(organ.randomSeed);
        bw.Write(organ.SkillAffixes.Count);
        bw.Write(organ.SkillAffixSpecials.Count);
        bw.Write(organ.InvisibleAffix != null);
        bw.Write(organ is BrainNode);
        if (organ is BrainNode brain)
        {
            bw.Write(brain.Index);
            bw.Write(brain.TempBrain);
        }

        foreach (SkillAffix affix in organ.SkillAffixes)
            WriteAffix(bw, affix);
        foreach (SkillAffix special in organ.SkillAffixSpecials)
            bw.Write(special.ValueRange);
        if (organ.InvisibleAffix != null)
            WriteAffix(bw, organ.InvisibleAffix);

        SkillNodeTreeData[] children = [.. tree.ChildTreeDatas.Where(child => child != null)];
        bw.Write(children.Length);
        foreach (SkillNodeTreeData child in children)
            WriteNode(bw, child);
    }

    /// <remarks>A tree can be no deeper than it has organs, so the count of organs bounds the recursion too.</remarks>
    private SkillNode ReadNode(BinaryReader br)
    {
        if (++m_OrgansOfTree > MostOrgansOfATree)
            throw new InvalidDataException($"The plan has more than {MostOrgansOfATree} organs under one brain.");

        int id = br.ReadInt32();
        int seed = br.ReadInt32();
        int affixSlots = br.ReadInt32();
        int specialAffixes = br.ReadInt32();
        if (affixSlots is < 0 or > MostAffixSlots)
            throw new InvalidDataException($"The plan gives an organ {affixSlots} affix slots.");

        bool hasInvisibleAffix = br.ReadBoolean();
        bool isBrain = br.ReadBoolean();
        if ((CsvManager.Instance.GetCsvSkillNode(id)?.node_big_type == SkillBigNodeType.Brain) != isBrain)
            throw new InvalidDataException($"The plan names {id} as {(isBrain ? "a brain" : "an organ")}, which it is not.");

        SkillNode organ = isBrain ? ReadBrain(br, id, seed) : CreateBareOrgan(id, seed);
        AM.AddSkillNode(Player.I, organ);

        for (int i = 0; i < affixSlots; i++)
        {
            if (ReadAffix(br) is { } affix)
                m_Organs.AddSkillNodeAffixAtEmptySlot(organ, affix);
        }

        if (specialAffixes < 0 || specialAffixes > organ.SkillAffixSpecials.Count)
            throw new InvalidDataException($"The plan gives organ {id} {specialAffixes} special affixes.");
        for (int i = 0; i < specialAffixes; i++)
            organ.SkillAffixSpecials[i].UpdateValue(br.ReadDouble());
        if (hasInvisibleAffix)
            m_Organs.AddInvisibleAffix(organ, ReadAffix(br));

        int children = br.ReadInt32();
        if (children > MostOrgansOfATree - m_OrgansOfTree)
            throw new InvalidDataException($"The plan hangs {children} organs under one.");

        for (int slot = 0; slot < children; slot++)
        {
            if (!br.ReadBoolean())
                throw new InvalidDataException("The plan lacks an organ that it announces.");
            m_Organs.ConnectBySystem(organ, ReadNode(br), slot);
        }

        return organ;
    }

    /// <summary>A temporary brain mirrors a real one, which the plan must have given before it.</summary>
    private BrainNode ReadBrain(BinaryReader br, int id, int seed)
    {
        (int index, bool temporary) = (br.ReadInt32(), br.ReadBoolean());
        if (temporary && !m_Brains.Exists(brain => !brain.TempBrain && brain.Index == index - GameData.MaxBrainCount))
            throw new InvalidDataException($"The plan's temporary brain {index} mirrors no brain.");

        BrainNode read = SkillFactory.I.CreateBrain(id, seed, index, temporary);
        m_Brains.Add(read);
        return read;
    }

    private SkillNode CreateBareOrgan(int id, int seed)
    {
        if (CsvManager.Instance.GetCsvSkillNode(id) == null)
            throw new InvalidDataException($"The plan names the unknown organ {id}.");

        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, seed);
        m_Organs.RemoveAllAffix(organ, true);
        return organ;
    }
}
