namespace Orvix;

/// <summary>Uses a potion on an organ, at the price of the potion and one point of the organ's durability.</summary>
public partial class PotionManager : Component
{
    /// <summary>The affix element that gives an organ more slots.</summary>
    public const int VesselElementID = 1003;

    private readonly Dictionary<PotionType, Action<SkillNode, SRandom>> PotionFuncDic = [];
    private readonly Dictionary<PotionType, Func<SkillNode, PotionInvalid>> PotionValidFuncDic = [];
    private SkillNodeManager SNM;

    public static bool IsVessel(CsvSkillAffix row) => row.elements.Contains(VesselElementID);

    public override void Init()
    {
        base.Init();
        SNM = GetCom<SkillNodeManager>();
        Bind(PotionType.AddOneAffix, SNM.AddOneAffix, AddOneAffixValid);
        Bind(PotionType.AddOneHighestAffix, SNM.AddOneHighestAffix, AddOneHighestAffixValid);
        Bind(PotionType.AddHighestAffixToLimit, SNM.AddHighestAffixToLimit, AddHighestAffixToLimitValid);
        Bind(PotionType.RemoveRandomOneAffix, SNM.RemoveRandomOneAffix, RemoveRandomOneAffixValid);
        Bind(PotionType.RemoveAllLowestAffix, SNM.RemoveAllLowestAffix, RemoveAllLowestAffixValid);
        Bind(PotionType.RemoveAllNotHighestAffix, SNM.RemoveAllNotHighestAffix, RemoveAllNotHighestAffixValid);
        Bind(PotionType.ReplaceAsVessel, SNM.ReplaceAsVessel, ReplaceAsVesselValid);
        Bind(PotionType.RerollAllAffix, SNM.RerollAllAffix, RerollAllAffixValid);
        Bind(PotionType.RerollAllAffixExceptLvHighest, SNM.RerollAllAffixExceptLvHighest, RerollAllAffixExceptLvHighestValid);
        Bind(PotionType.LowestAffixLevelUp, SNM.LowestAffixLevelUp, LowestAffixLevelUpValid);
        Bind(PotionType.LevelUpAllAffix, SNM.LevelUpAllAffix, LevelUpAllAffixValid);
        Bind(PotionType.RandomAllAffixValue, SNM.RandomAllAffixValue, RandomAllAffixValueValid);
        Bind(PotionType.RandomAllNotHighestAffixValue, SNM.RandomAllNotHighestAffixValue, RandomAllNotHighestAffixValueValid);
        Bind(PotionType.LockNotReplicaAffix, SNM.LockNotReplicaAffix, LockNotReplicaAffixValid);
        Bind(PotionType.AddInvisibleAffixToNotReplica, SNM.AddInvisibleAffixToNotReplica, AddInvisibleAffixToNotReplicaValid);
        Bind(PotionType.ReplaceRandomAsPremium, SNM.ReplaceRandomAsPremium, ReplaceRandomAsPremiumValid);

        // This one exchanges the organ itself, so it has no affix operation.
        PotionValidFuncDic[PotionType.TransReplicaToMasterReplica] = TransReplicaToMasterReplicaValid;
    }

    /// <summary>A refused potion changes nothing; an accepted one is spent even when it finds nothing to do.</summary>
    /// <param name="maybeNewNode">The enchanted organ, which is a new one when a replica became its master.</param>
    public PotionInvalid ApplyPotionToSkillNode(GameData gd, Potion potion, SkillNode skillNode, out SkillNode maybeNewNode)
    {
        maybeNewNode = null;
        if (!CheckDurability(skillNode))
            return PotionInvalid.NoDurability;

        PotionType type = potion.Csv.type;
        if (PotionValidFuncDic[type](skillNode) is var refusal and not PotionInvalid.None)
            return refusal;

        if (type == PotionType.TransReplicaToMasterReplica)
        {
            // The head of a stored sub-tree has no parent either, but it is not a loose organ.
            if (!gd.SkillNodeInventory.Contains(skillNode))
                return PotionInvalid.OnlyValidInInventory;

            maybeNewNode = ReplaceToMasterReplica(gd, skillNode);
        }
        else
        {
            PotionFuncDic[type](skillNode, gd.Srand);
            maybeNewNode = skillNode;
        }

        gd.CostPotion(potion);
        skillNode.Durability--;
        gd.DropPlansWithOrgan(skillNode.UID);
        return PotionInvalid.None;
    }

    public bool CheckDurability(SkillNode skillNode) => skillNode.CanEnchant();

    public SkillNode ReplaceToMasterReplica(GameData gd, SkillNode skillNode)
    {
        SkillNode master = SkillFactory.I.CreateNewSkillnode(skillNode.Csv.master_id, gd.Srand.Next(), gd.Srand.NextDouble());
        master.SetOwner(skillNode.Owner);
        master.Durability = skillNode.Durability - 1;
        gd.SkillNodeInventory[gd.SkillNodeInventory.IndexOf(skillNode)] = master;
        gd.AllSkillNodes[gd.AllSkillNodes.IndexOf(skillNode)] = master;
        gd.DiscoverSkillNode(master);
        return master;
    }

    private void Bind(PotionType type, Action<SkillNode, SRandom> operation, Func<SkillNode, PotionInvalid> check)
    {
        PotionFuncDic[type] = operation;
        PotionValidFuncDic[type] = check;
    }
}
