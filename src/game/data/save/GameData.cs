/*
 * Holds the state of one save slot and fixes the order in which it is stored. Sync serves both
 * directions: for writing it first turns the live organs into records, then SyncMembers passes
 * each stored field in sequence, and the repairs follow. Reading fills only the records, so
 * NodeDataConvertToNode has to run before the live organ lists can be used. The static instance is
 * the record in play, which SetActiveGameData replaces.
 */
namespace Orvix;

/// <summary>Everything that one save slot knows about a player. Its operations raise no events and never save.</summary>
public partial class GameData : SerializableData
{
    public const int InitialBrainCount = 1;
    public const int MaxBrainCount = 4;
    public const int MaxGeneBrainCount = 4;
    public const int InitialBrainCapacity = 6;
    public const int BrainCapacityCanExpand = 6;
    /// <summary>
    /// Equals InitialBrainCapacity plus BrainCapacityCanExpand, 6 + 6, so a change to either has to
    /// be carried over here.
    /// </summary>
    public const int MaxBrainCapacity = 12;
    public const int InitialShopCapacity = 3;
    public const int MaxShopCapacity = 12;

    /// <summary>The record being played; null on the title screen.</summary>
    public static GameData instance;

    /// <summary>The hit points carried from one battle map to the next; 0 means full.</summary>
    public int CurHP;

    /// <summary>
    /// The stored members are fields because SyncMembers passes them by ref, which C# does not
    /// allow for properties.
    /// </summary>
    internal int m_SaveDataIndex;
    internal SRandom m_Srand = new();
    internal int m_Cell;
    internal Dictionary<int, int> m_LabPoint = [];
    internal int m_GeneFragment;
    internal List<Gene> m_GeneInventory = [];
    internal List<Gene> m_GenePluggedIn = [];
    internal TrialData m_TrialData;
    /// <summary>
    /// A copy of the default table, so that raising a level in one record leaves the shared
    /// defaults as they are.
    /// </summary>
    internal Dictionary<FacilityType, int> m_FacilityLevelDic = new(m_DefaultFacilityLevelDic);
    internal Dictionary<int, AreaData> m_AreaData = [];
    internal List<SkillNodeSaveData> m_BrainSkillNodes = [];
    internal bool m_NewComponentTip;
    internal List<SkillNodeSaveData> m_NodeInventoryDatas = [];
    internal List<SkillNodeSaveData> m_NodeComponentInventoryDatas = [];
    internal List<Potion> m_Potions = [];
    internal bool m_TutorialEnable;
    internal GuideTaskData m_GuideTaskData;
    internal bool m_TutorialEscapeFinished;
    internal bool m_TutorialBattleFinished;
    internal bool m_TutorialBattleTaskCompleted;
    internal List<PlanData> m_PlanDatas = [];
    internal ShopData m_ShopData;
    internal int m_Battery;
    internal int m_ShopCapacity = InitialShopCapacity;
    internal int m_ShopLevel = 1;
    internal bool m_DynamicDifficultyEnabled;
    internal bool m_DynamicDifficultyUnlocked;
    internal bool m_AreaDifficultyUnlocked;
    internal bool m_TutorialBattle2Finished;
    internal bool m_TutorialLevelUpAndEnchantTaken;
    internal int m_CurrentGeneSlotLevel;
    internal bool m_ExpertMode;
    /// <summary>
    /// Starts at 1, the lowest value that TrySetChallengeDifficulty lets through.
    /// </summary>
    internal int m_ChallengeDifficulty = 1;
    /// <summary>
    /// Read from the tuning table whenever a record is constructed, so MiscCfg has to be available
    /// by then.
    /// </summary>
    internal int m_MaxChallengeDifficulty = MiscCfg.Instance.InitialMaxChallengeDifficulty;
    internal int m_Ticket;
    internal int m_HighestCompleteTrial;
    internal int m_PotionPoint;
    internal Dictionary<ParagonType, int> m_Paragon = [];
    internal HashSet<int> m_DiscoveredSkillNodes = [];
    internal HashSet<int> m_DiscoveredGenes = [];
    internal bool m_DiscoverPatchFlag;
    internal Dictionary<PlayerPartName, int> m_SkinData = [];
    internal Dictionary<PlayerPartName, int> m_SkinDataOverlay = [];
    internal bool m_NewSkinDataAppliedFlag;
    internal bool m_DiscoverPatchFlag_ForMaster;

    // No longer used, but they keep their places in the stored layout.
    private List<SkillNodeSaveData> m_AllNodeDatas = [];
    private List<int> m_DiscoveredSkillNodesObsolete = [];
    private bool m_HiddenPotionUnlockedPlaceHolder;

    /// <summary>
    /// Hands over an action that clears the active record; it takes effect when Statics runs it,
    /// not here.
    /// </summary>
    static GameData() => Statics.Join(() => instance = null);

    /// <summary>
    /// Leaves the record at its field defaults, with no brain and no organs, unlike the constructor
    /// for a new game.
    /// </summary>
    public GameData()
    {
    }

    public int SaveDataIndex => m_SaveDataIndex;

    /// <summary>The slot's own generator, which rolls the shop, bought genes and potions.</summary>
    public SRandom Srand => m_Srand;

    public bool ExpertMode => m_ExpertMode;

    public static GameData GetData() => instance;

    public static void SetActiveGameData(GameData gameData) => instance = gameData;

    public void SetIndex(int index) => m_SaveDataIndex = index;

    /// <summary>
    /// One method both reads and writes, with IsWrite telling which, so the two directions cannot
    /// drift apart in their order.
    /// </summary>
    protected override void Sync()
    {
        // This replaces the organ records with whatever the live lists hold. A record that has
        // been read therefore has to go through NodeDataConvertToNode before it is written, or its
        // organs would be stored as empty lists.
        if (IsWrite)
            SkillNodeConvertToNodeData();

        BeginSync();
        SyncMembers();
        // Runs in both directions, but after the members, because on reading it works on the
        // facilities, areas and genes just loaded.
        ApplyCommonRepairs();
        if (!IsWrite)
            ApplyDiscoveryRepairs();
        EndSync();
    }

    /// <summary>The stored layout. New members go at the end, so that older saves still load.</summary>
    private void SyncMembers()
    {
        // The calls pass no names, so a value is known only by its position and type. Moving,
        // removing or retyping a call shifts everything after it for saves that already exist.
        SyncInt(ref m_SaveDataIndex);
        SyncObj(ref m_Srand);
        SyncInt(ref m_Cell);
        SyncDictII(ref m_LabPoint);
        SyncInt(ref m_GeneFragment);
        SyncListObj(ref m_GeneInventory);
        SyncListObj(ref m_GenePluggedIn);
        SyncObj(ref m_TrialData);
        SyncDictEI(ref m_FacilityLevelDic);
        SyncDictIObj(ref m_AreaData);
        SyncListObj(ref m_BrainSkillNodes);
        SyncBool(ref m_NewComponentTip);
        // On writing this list is empty, as SkillNodeConvertToNodeData has just reset it; the call
        // still has to stay.
        SyncListObj(ref m_AllNodeDatas);
        SyncListObj(ref m_NodeInventoryDatas);
        SyncListObj(ref m_NodeComponentInventoryDatas);
        SyncListObj(ref m_Potions);
        SyncListInt(ref m_DiscoveredSkillNodesObsolete);
        SyncBool(ref m_TutorialEnable);
        SyncObj(ref m_GuideTaskData);
        SyncBool(ref m_TutorialEscapeFinished);
        SyncBool(ref m_TutorialBattleFinished);
        SyncBool(ref m_TutorialBattleTaskCompleted);
        SyncListObj(ref m_PlanDatas);
        SyncObj(ref m_ShopData);
        SyncInt(ref CurHP);
        SyncInt(ref m_Battery);
        SyncInt(ref m_ShopCapacity);
        SyncInt(ref m_ShopLevel);
        SyncBool(ref m_DynamicDifficultyEnabled);
        SyncBool(ref m_DynamicDifficultyUnlocked);
        SyncBool(ref m_AreaDifficultyUnlocked);
        SyncBool(ref m_TutorialBattle2Finished);
        SyncBool(ref m_TutorialLevelUpAndEnchantTaken);
        SyncInt(ref m_CurrentGeneSlotLevel);
        SyncBool(ref m_ExpertMode);
        SyncInt(ref m_ChallengeDifficulty);
        SyncInt(ref m_MaxChallengeDifficulty);
        SyncInt(ref m_Ticket);
        SyncInt(ref m_HighestCompleteTrial);
        SyncBool(ref m_HiddenPotionUnlockedPlaceHolder);
        SyncInt(ref m_PotionPoint);
        SyncDictEI(ref m_Paragon);
        SyncHashSetInt(ref m_DiscoveredSkillNodes);
        SyncHashSetInt(ref m_DiscoveredGenes);
        SyncBool(ref m_DiscoverPatchFlag);
        SyncDictEI(ref m_SkinData);
        SyncDictEI(ref m_SkinDataOverlay);
        SyncBool(ref m_NewSkinDataAppliedFlag);
        SyncBool(ref m_DiscoverPatchFlag_ForMaster);
    }

    /// <summary>Brings a save of an earlier version up to date with facilities and areas added since.</summary>
    private void ApplyCommonRepairs()
    {
        // TryAdd fills in only what is missing: a facility stored at level 3 keeps it, and one
        // that the save does not know gets its default level.
        foreach ((FacilityType facility, int level) in m_DefaultFacilityLevelDic)
            m_FacilityLevelDic.TryAdd(facility, level);

        CsvManager tables = CsvManager.Instance;
        // RecordWin unlocks the next area only at the win that completes an area, and a repeated
        // win returns early. A save that finished area 2 before area 3 existed would never open
        // it, so this does. The rows are tested first because either area may be absent from the
        // tables.
        if (tables.GetCsvArea(2) != null && tables.GetCsvArea(3) != null && CheckAreaCompleted(2))
            MakeSureAreaData(3).Unlock();

        // Restores the order of the plugged-in genes in place, whatever order they were stored in.
        m_GenePluggedIn.Sort(Gene.Comparer);
    }
}
