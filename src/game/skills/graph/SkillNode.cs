namespace Orvix;

/// <summary>An organ: a skill with slots for further organs. Triggers and effectors alternate down a tree.</summary>
public partial class SkillNode : Skill, IPoolMark
{
    /// <summary>The depth of an organ that hangs under no brain.</summary>
    public const int NoBrainDepth = int.MaxValue;

    // Whether the organ waits in its pool (the low bit), and above it how many organs name it as their parent (see
    // CountUnder): one byte for both, so that an organ is no larger than it was before it counted them.
    private byte m_PoolAndUnder;

    protected const int PoolCapacity = 256;

    public static readonly ItemPool<SkillNode> Pool =
        new(() => new SkillNode(), onRelease: node => node.OnRelease(), capacity: PoolCapacity);

    bool IPoolMark.InPool
    {
        get => (m_PoolAndUnder & 1) != 0;
        set => m_PoolAndUnder = (byte)(value ? m_PoolAndUnder | 1 : m_PoolAndUnder & ~1);
    }

    public Actor Owner;
    public Actor LastOwner;

    /// <summary>Potions that the organ can still take.</summary>
    public int Durability;

    public bool IsRecent;
    public bool IsProtected;

    /// <summary>The organ shows on the player's body.</summary>
    public bool usedInUiShow;

    public bool FactoryCreating;
    public SkillBigNodeType SkillBigNodeType;
    public EnumNodeType NodeType;

    /// <summary>The gene that rewards brains of all-different organs applies to this node.</summary>
    public bool OrganGeneEffect;

    public CsvSkillNode Csv;

    /// <summary>This organ's bit in the interface masks.</summary>
    public int NodeTypeBitOperation;

    /// <summary>Mask of the kinds that this organ's slots accept.</summary>
    public int BackConnectType;

    /// <summary>The kinds that its slots accept, as its kind's row lists them; shared by every organ of the kind.</summary>
    public IReadOnlyList<int> BackConnectTypes { get; private set; } = [];

    /// <summary>Mask of the kinds whose slots accept this organ.</summary>
    public int FrontConnectType;

    /// <summary>The kinds whose slots accept it, in table order; shared by every organ of the kind.</summary>
    public IReadOnlyList<int> FrontConnectTypes { get; private set; } = [];

    /// <summary>The organ's children lend nothing to the entities that it creates.</summary>
    public bool BeamChildNoEffect;

    public SkillNode CloneBy;

    // Generators that a pooled node keeps into its next use, seeded anew each time, since a monster's organs are built
    // over and over.
    private SRandom m_OwnRandom;
    private SRandom m_BuildRandom;

    static SkillNode() => Statics.Join(Pool.Clear);

    public CsvSkillNode CsvSkillNode => Csv;

    public SkillNodeRarity Rarity => (SkillNodeRarity)Csv.Rarity;

    /// <summary>What the organ costs its brain, within the bounds that the player's genes set.</summary>
    public int Capacity
    {
        get
        {
            if (CapacityComponent == null)
                return 0;

            int capacity = CapacityComponent.Capacity;
            if (Owner is not Player player || player.MinOrganCapacity == -1 || player.MaxOrganCapacity == -1)
                return capacity;

            return capacity < player.MinOrganCapacity ? player.MinOrganCapacity : Math.Min(capacity, player.MaxOrganCapacity);
        }
    }

    public void SetCsv(CsvSkillNode csv, SRandom srand, string uid)
    {
        Csv = csv;
        ID = csv.id;
        UID = uid;
        NodeTypeBitOperation = 1 << (int)csv.node_type;
        randomSeed = srand.Next();
        SkillBigNodeType = csv.node_big_type;
        NodeType = csv.node_type;
        SR = m_OwnRandom = m_OwnRandom?.Reseed(randomSeed) ?? new SRandom(randomSeed);
        SetCsvData_Internal(csv, SR);
    }

    /// <summary>The generator that the numbers of this node are rolled with when it is built, as new as one made with that seed.</summary>
    /// <remarks>The node's components may keep it, and draw on from it, until the node goes back to its pool.</remarks>
    public SRandom BuildRandom(int seed) => m_BuildRandom = m_BuildRandom?.Reseed(seed) ?? new SRandom(seed);

    public void SetBackConnect()
    {
        // A kind listed twice counts twice in the mask, as it is listed twice.
        int[] back = CsvManager.Instance.GetCsvBackInterface((int)Csv.node_type).back;
        BackConnectType = 0;
        foreach (int kind in back)
            BackConnectType += 1 << kind;
        BackConnectTypes = back;

        (FrontConnectType, FrontConnectTypes) = CsvManager.Instance.FrontInterfaceOf(NodeType);
    }

    /// <summary>The factory's last step.</summary>
    public virtual void OnCreate()
    {
    }

    public void SetOwner(Actor actor)
    {
        Owner = actor;
        if (actor != null)
            LastOwner = actor;
    }

    public bool CanEnchant() => Durability > 0;

    /// <summary>Reports that the organ has just acted.</summary>
    public void NodeTrigger(Actor by) => EventHub.I.NotifySkillNodeTrigger(this, by);

    public bool ExistedInPlan(GameData gd, bool includeChild) =>
        gd.PlanDatas.Exists(plan => includeChild ? this.AnyInTree(plan.Contains) : plan.Contains(this));

    public bool CheckProtected(bool includeChild) => includeChild ? this.AnyInTree(node => node.IsProtected) : IsProtected;

    /// <summary>A new, unlinked organ of the same row with the same affixes.</summary>
    public SkillNode Clone()
    {
        double? specialValue = SkillAffixSpecials.Count > 0 ? SkillAffixSpecials[0]?.ValueRange : null;
        SkillNode clone = SkillFactory.I.CreateNewSkillnode(ID, randomSeed, specialValue);
        for (int slot = 0; slot < SkillAffixes.Count; slot++)
        {
            if (SkillAffixes[slot] is { } affix && clone.SkillAffixes[slot] == null)
                SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(clone, affix.csv.id, affix.ValueRange, slot);
        }

        clone.CloneBy = this;
        return clone;
    }

    /// <summary>Undoes everything that ties the organ to the game, when it leaves a build or its actor goes.</summary>
    public void RemoveInsideLogic()
    {
        if (!DetachAffixes())
            return;

        DetachAllComponents();
        SetOwner(null);
        sharedHighestCritPercentNode = null;
        sharedHighestAttackSpeedNode = null;
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Owner = null;
        LastOwner = null;
        AbnormalEffectReason.Clear();
        Durability = 0;
        IsRecent = false;
        IsProtected = false;
        usedInUiShow = false;
        FactoryCreating = false;
        DeepFormBrain = NoBrainDepth;
        connectedBrainNode = null;
        CountUnder(parentNode, null);
        parentNode = null;
        SkillBigNodeType = 0;
        NodeType = EnumNodeType.None;
        OrganGeneEffect = false;
        ReleaseFreeSlots();
        ChildNodes.Clear();
        Csv = null;
        NodeTypeBitOperation = 0;
        BackConnectType = 0;
        BackConnectTypes = [];
        FrontConnectType = 0;
        FrontConnectTypes = [];
        BeamChildNoEffect = false;
        CloneBy = null;
        ClearSharing();
        ReleaseAffixes();
        DropSubscribers();
    }

    public override string ToString() => $"{Csv?.DebugName}, id ={ID},uid = {UID},effect ={Effect},owner = {Owner}";

    private void SetCsvData_Internal(CsvSkillNode csv, SRandom sr)
    {
        SetMaxChildCount(sr);
        SetBackConnect();
    }
}
