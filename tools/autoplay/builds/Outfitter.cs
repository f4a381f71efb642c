namespace Orvix.Tools;

/// <summary>Does at the base what a sensible player would, through the operations behind the facilities' buttons and with their checks.</summary>
internal sealed class Outfitter
{
    private const int CopiesWorthKeeping = 4;

    private static readonly PotionType[] s_HelpfulPotions =
    [
        PotionType.AddHighestAffixToLimit, PotionType.AddOneHighestAffix, PotionType.AddOneAffix,
        PotionType.LevelUpAllAffix, PotionType.LowestAffixLevelUp,
    ];

    private static readonly ParagonType[] s_Paragons = [ParagonType.AddGlobalDamage, ParagonType.AddBasicMaxHP, ParagonType.AddDefence];

    /// <summary>Genes that help any build, best first.</summary>
    private static readonly string[] s_PlainGenes =
    [
        "ExtraFixedDamageGeneFuncSkill", "RegenerationPercentHPGeneFuncSkill", "MaxHPPrecentAddGeneFuncSkill", "MaxFixedHPGeneFunc",
        "NearBainGeneFuncSkill", "DefenceGeneFuncSkill", "GainPercentHPOnKillGeneFuncSkill", "GhostStateGeneFuncSkill",
        "CritGamageGeneFuncSkill", "DodgeGeneFuncSkill", "MoveSpeedGeneFuncSkill", "GeneFuncExtraDropNum",
    ];

    private readonly GameDataManager m_Operations = GameCore.I.Get<GameDataManager>();

    private static GameData Save => GameData.instance;

    private static SkillNodeManager Organs => SkillNodeManager.I;

    private static List<BrainNode> OwnBrains => Save.BrainNodes.FindAll(brain => !brain.TempBrain);

    /// <summary>Hangs those organs one below the other on the first brain.</summary>
    public static void BuildChain(params int[] ids)
    {
        TakeApart();
        SkillNode parent = Save.BrainNodes[0];
        foreach (int id in ids)
        {
            SkillNode organ = Save.SkillNodeInventory.Find(loose => loose.ID == id) ?? throw new InvalidOperationException($"the guide asks for organ {id}, which was never given");
            Organs.ConnectFromInventory(Player.I, parent, organ, 0);
            parent = organ;
        }
    }

    public static void TakeApart()
    {
        foreach (SkillNode root in Save.BrainNodes.SelectMany(brain => brain.ChildOrgans()).ToArray())
            Organs.DisconnectSkillNode(root, includeInside: true);
        foreach (SkillNode head in Save.SkillNodeComponentInventory.ToArray())
            Organs.SplitNodeComponent(Player.I, head);
    }

    public void Improve()
    {
        if (Save.GeneFacilityUnlocked)
            TendGenes();

        (List<TreePlanner.Link> worn, float wornRating) = (Worn(), BuildRating.OfSave());
        TakeApart();
        if (Save.RecycleOrganAndBrainExpandUnlocked)
            RecycleSpares([.. worn.Select(link => link.Child)]);
        Invest();
        if (Save.ShopUnlocked)
            Shop();

        Rebuild();
        if (Save.OrganEnchantUnlocked && Enchant())
            Rebuild();

        // The planner is greedy, and a new organ can lead it astray: a player keeps the tree that was better.
        float planned = BuildRating.OfSave();
        if (planned < wornRating)
        {
            Connect(worn);
            FillEmptyBrains();
            if (BuildRating.OfSave() < planned)
                Rebuild();
        }

        GameCore.I.Get<SaveDataManager>().SaveInGame();
    }

    /// <summary>The trees as they stand, parents first.</summary>
    private static List<TreePlanner.Link> Worn()
    {
        List<TreePlanner.Link> links = [];
        Queue<SkillNode> parents = new(Save.BrainNodes);
        while (parents.TryDequeue(out SkillNode? parent))
        {
            for (int index = 0; index < parent.ChildNodes.Count; index++)
            {
                if (parent.ChildNodes[index] is { } child && !child.IsEmpty())
                {
                    links.Add(new TreePlanner.Link(parent, child, index));
                    parents.Enqueue(child);
                }
            }
        }

        return links;
    }

    private static void Rebuild()
    {
        TakeApart();
        foreach (BrainNode brain in Save.BrainNodes)
            Connect(new TreePlanner(brain, Save.SkillNodeInventory).Plan().Links, brain);
    }

    /// <summary>A brain that the kept trees leave bare, such as one just bought, takes the best of what is left.</summary>
    private static void FillEmptyBrains()
    {
        foreach (BrainNode brain in Save.BrainNodes.Where(brain => !brain.ChildOrgans().Any()))
            Connect(new TreePlanner(brain, Save.SkillNodeInventory).Plan().Links, brain);
    }

    /// <summary>Puts trees back together from a plan, with the checks of the workshop.</summary>
    private static void Connect(List<TreePlanner.Link> links)
    {
        TakeApart();
        foreach (BrainNode brain in Save.BrainNodes)
            Connect(links, brain);
    }

    private static void Connect(List<TreePlanner.Link> links, BrainNode brain)
    {
        foreach (TreePlanner.Link link in links)
        {
            // Affixes can change slots and costs as the tree grows; what no longer fits stays out, and so does
            // what has gone from the inventory.
            if ((link.Parent == brain || link.Parent.ConnectedBrainNode == brain)
                && Save.SkillNodeInventory.Contains(link.Child)
                && Organs.ConnectFromInventory(Player.I, link.Parent, link.Child, link.Index) == ConnectCheck.Success
                && brain.CurCapacity > brain.MaxCapacity)
                Organs.DisconnectSkillNode(link.Child, includeInside: true);
        }
    }

    /// <summary>Keeps a few copies of each organ, and every copy that the build was wearing.</summary>
    private static void RecycleSpares(HashSet<SkillNode> worn)
    {
        SkillNode[] spares = [.. Save.SkillNodeInventory
            .GroupBy(organ => organ.ID)
            .SelectMany(copies => copies.OrderByDescending(worn.Contains).ThenByDescending(organ => organ.CurSkillAffixsCount)
                .Skip(Math.Max(CopiesWorthKeeping, copies.Count(worn.Contains))))
            .Where(organ => !organ.IsProtected)];
        foreach (SkillNode spare in spares)
            Organs.RecycleSkillNodeInInventory(Player.I, spare);
    }

    /// <summary>
    /// Spends cells where they buy the most: each offer is rated by the share by which it raises the build's damage or
    /// its staying power, for its price. What is best but not yet affordable is saved for. A new brain brings six points
    /// of capacity, but they have to be filled, so it counts as three.
    /// </summary>
    private void Invest()
    {
        ParagonManager incubator = GameCore.I.Get<ParagonManager>();
        while (true)
        {
            float capacity = Math.Max(1, OwnBrains.Sum(brain => brain.MaxCapacity));
            List<(float Gain, int Price, Func<bool> Buy)> offers = [];
            if (OwnBrains.Where(brain => brain.CanExpandCapacity).MinBy(brain => brain.addCapacity) is { } smallest)
                offers.Add((1f / capacity, Save.GetBrainCapacityExpandCost(smallest), () => m_Operations.ExpandBrainCapacity(smallest)));
            if (Save.RecycleOrganAndBrainExpandUnlocked && OwnBrains.Count <= MiscCfg.Instance.BrainExpandCost.Length)
                offers.Add((3f / capacity, Save.GetBrainExpandCost(), m_Operations.ExpandBrain));
            if (Save.ParagonUnlocked)
            {
                foreach (ParagonType paragon in s_Paragons.Where(paragon => !Save.CheckParagonMaxLevel(paragon)))
                {
                    CsvParagon row = CsvManager.Instance.GetCsvParagon((int)paragon);
                    offers.Add((ParagonGain(row, Save.GetParagonLevel(paragon)), row.cost + Save.GetParagonLevel(paragon) * row.cost_add,
                        () => incubator.LevelUpParagon(paragon) == ParagonLevelUpResult.Success));
                }
            }

            if (offers.Count == 0)
                return;
            (float _, int price, Func<bool> buy) = offers.MaxBy(offer => offer.Gain / offer.Price);
            if (price > Save.Cell || !buy())
                return;
        }
    }

    /// <summary>The share by which one more level raises damage, or the hits that the player can take.</summary>
    private static float ParagonGain(CsvParagon row, int level) => row.type switch
    {
        ParagonType.AddGlobalDamage => row.value / (100f + level * row.value),
        ParagonType.AddBasicMaxHP => row.value / (float)Math.Max(1, Player.I.ActorData.MaxHP),

        // Defence takes its share of each hit on a curve: d / (d + k) of it, so it adds v / (d + k) to the hits taken.
        ParagonType.AddDefence => row.value / (float)(level * row.value + SkillConstSetting.Setting.DefenceCalculateNumber),
        _ => 0f,
    };

    private void Shop()
    {
        while (m_Operations.LevelUpShop() || (Save.ShopLevel > 1 && m_Operations.ExpandShopSlot()))
        {
        }

        m_Operations.RefreshShopData();
        foreach (ShopOrgan offer in Save.ShopData.Organs.Where(offer => offer is { SkillNode: not null, Printed: false }))
        {
            if (offer.Price() <= Save.Cell && RatingWith(Save.SkillNodeInventory.Append(offer.SkillNode)) > 1.05f * RatingWith(Save.SkillNodeInventory))
                m_Operations.PrintShopOrgan(offer);
        }
    }

    /// <summary>
    /// What the whole build would be worth, every brain planned in turn from what the ones before left over, as
    /// <see cref="Rebuild"/> does: a full first brain must not make every further organ look worthless.
    /// </summary>
    private static float RatingWith(IEnumerable<SkillNode> organs)
    {
        List<SkillNode> loose = [.. organs];
        float rating = 0f;
        foreach (BrainNode brain in Save.BrainNodes)
        {
            (List<TreePlanner.Link> links, float brainRating) = new TreePlanner(brain, loose).Plan();
            rating += brainRating;
            loose.RemoveAll(organ => links.Exists(link => link.Child == organ));
        }

        return rating;
    }

    private static bool Enchant()
    {
        PotionManager potions = GameCore.I.Get<PotionManager>();
        SkillNode[] worn = [.. Save.BrainNodes.SelectMany(brain => brain.GetInChildren(organ => !organ.IsEmpty(), false))];
        bool used = false;
        foreach (Potion stack in s_HelpfulPotions.SelectMany(type => Save.Potions.Where(stack => stack.Csv.type == type)))
        {
            while (stack.Count > 0 && worn.Any(organ => potions.ApplyPotionToSkillNode(Save, stack, organ, out _) == PotionInvalid.None))
                used = true;
        }

        return used;
    }

    private void TendGenes()
    {
        static int Rank(Gene gene) => Array.IndexOf(s_PlainGenes, gene.Csv.func_skill);

        foreach (Gene gene in Save.GenePluggedIn.ToArray())
            m_Operations.UnplugGene(gene);
        foreach (Gene useless in Save.GeneInventory.FindAll(gene => Rank(gene) < 0 && !gene.IsProtected))
            m_Operations.RetriveGene(useless);

        // Fragments go into whichever is short: genes, or room for them.
        while (Save.GeneInventory.Where(gene => Rank(gene) >= 0).Sum(gene => gene.SlotCost) < Save.GetTotalGeneSlot()
            ? m_Operations.CreateNewGeneByFragment(1, 1, out _)
            : m_Operations.LevelUpGeneSlot())
        {
        }

        // One of each kind first, then the second best of each, and so on.
        IEnumerable<Gene> byPreference = Save.GeneInventory.Where(gene => Rank(gene) >= 0 && gene.IsRequirementMatched())
            .GroupBy(Rank)
            .SelectMany(kind => kind.OrderByDescending(gene => gene.GetEffectValue() / (float)gene.SlotCost).Select((gene, place) => (gene, place)))
            .OrderBy(entry => entry.place * 3 + Rank(entry.gene))
            .Select(entry => entry.gene);
        foreach (Gene gene in byPreference.ToArray())
            m_Operations.PlugInGene(gene);
    }
}
