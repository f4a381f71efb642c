namespace Orvix.TrialManagement;

/// <summary>The stored record of one run: its levels, the path taken, its generator and its loot.</summary>
public partial class TrialData : SerializableData
{
    public int m_TrialID;
    public TrialType m_TrialType;
    public int m_AreaID;

    /// <summary>The alternatives of each step.</summary>
    public LevelData[][] m_Levels;

    public LevelData m_BossLevel;

    /// <summary>The path taken: one slot a step, empty until that step is entered.</summary>
    public LevelData[] m_SelectedLevels;

    /// <summary>The current step; -1 in the start room.</summary>
    public int m_LevelIndex;

    public bool m_LevelEnd;
    public bool m_LevelWin;
    public SRandom m_Srand;
    public bool m_TrialEnd;
    public bool m_TrialWin;
    public List<DropItem> m_LootItems = [];
    public List<DropItem> m_ChallengeTributes = [];

    /// <summary>Seconds of play.</summary>
    public double m_TotalTime;

    public List<DropItem> m_GainItems = [];
    public List<DropItem> m_LostItems = [];
    public bool m_LevelDropped;
    public bool m_TrialDropped;
    public LevelData[] m_ChallengeLevels;
    public int m_ChallengeDifficulty;
    public int m_TributeValue;
    public int m_TributeProgress;
    public int m_ChallengeHealTimes;
    public bool m_Escape;
    public bool m_HealUsed;
    public List<DifficultyAffixData> m_DifficultyAffixDatas = [];
    public int m_DifficultyIllusivenessLayer;

    /// <summary>Drops handed out and not yet picked up; never stored.</summary>
    public List<DropItem> DropItems = [];

    private CsvTrial csv;

    public int TrialID => m_TrialID;
    public TrialType TrialType => m_TrialType;
    public int AreaID => m_AreaID;
    public LevelData[][] Levels => m_Levels;
    public LevelData BossLevel => m_BossLevel;
    public LevelData[] SelectedLevels => m_SelectedLevels;
    public int LevelIndex => m_LevelIndex;
    public bool LevelEnd => m_LevelEnd;
    public bool LevelWin => m_LevelWin;
    public SRandom Srand => m_Srand;
    public bool TrialEnd => m_TrialEnd;
    public bool TrialWin => m_TrialWin;
    public List<DropItem> LootItems => m_LootItems;
    public List<DropItem> ChallengeTributes => m_ChallengeTributes;
    public double TotalTime => m_TotalTime;
    public List<DropItem> GainItems => m_GainItems;
    public List<DropItem> LostItems => m_LostItems;
    public bool LevelDropped => m_LevelDropped;
    public bool TrialDropped => m_TrialDropped;
    public LevelData[] ChallengeLevels => m_ChallengeLevels;
    public int ChallengeDifficulty => m_ChallengeDifficulty;
    public int TributeValue => m_TributeValue;
    public int TributeProgress => m_TributeProgress;
    public int ChallengeHealTimes => m_ChallengeHealTimes;
    public bool Escape => m_Escape;
    public bool HealUsed => m_HealUsed;
    public List<DifficultyAffixData> DifficultyAffixDatas => m_DifficultyAffixDatas;
    public int DifficultyIllusivenessLayer => m_DifficultyIllusivenessLayer;

    public CsvTrial Csv => csv ??= CsvManager.Instance.GetCsvTrial(m_TrialID);

    /// <summary>The level of the current step; not to be asked for in the start room.</summary>
    public LevelData CurrentLevel => m_TrialType switch
    {
        TrialType.Normal or TrialType.Boss or TrialType.Tutorial => m_SelectedLevels[m_LevelIndex],
        TrialType.Challenge => m_ChallengeLevels[m_LevelIndex],
        _ => null,
    };

    public int CurrentLevelID => CurrentLevel.ID;

    public bool IsLastStep => m_SelectedLevels.Length == m_LevelIndex + 1;

    /// <summary>The run in progress in the active save, or null.</summary>
    public static TrialData GetData() => GameData.instance?.m_TrialData;

    public void InitNormal(int trialID, int areaID, LevelData[][] levels, LevelData[] selectedLevels, SRandom srand)
    {
        m_TrialID = trialID;
        m_TrialType = TrialType.Normal;
        m_AreaID = areaID;
        m_Levels = levels;
        m_SelectedLevels = selectedLevels;
        m_LevelIndex = -1;
        m_Srand = new SRandom(srand.Next());
    }

    public void InitBoss(int trialID, int areaID, int bossLevel, int difficulty, SRandom srand)
    {
        m_BossLevel = LevelData.Create(bossLevel, difficulty, TrialType.Boss, TrialDropType.Mixed, srand);
        InitSingleLevel(trialID, TrialType.Boss, areaID, m_BossLevel, srand);
    }

    public void InitTutorial(int trialID, LevelData levelData, SRandom srand) =>
        InitSingleLevel(trialID, TrialType.Tutorial, 1, levelData, srand);

    public void EnterNextLevel()
    {
        m_LevelEnd = false;
        m_LevelWin = false;
        m_LevelDropped = false;
        m_LevelIndex++;
    }

    public void EndLevelWithComplete(bool win)
    {
        m_LevelWin = win;
        m_LevelEnd = true;
    }

    public void EndWithComplete(bool win)
    {
        m_TrialWin = win;
        m_TrialEnd = true;
        ExecuteLootOnTrialEnd();
    }

    public void GiveUp() => m_LevelWin = false;

    public void ExecuteLevelDrop() => m_LevelDropped = true;

    public void ExecuteTrialDrop() => m_TrialDropped = true;

    public void StartLogTime() => TimerUtils.Log(this);

    public void AddGameTime() => m_TotalTime += TimerUtils.Take(this);

    public void AddDifficultyAffix(int did, int level)
    {
        DifficultyAffixData affix = FindAffix(did);
        if (affix == null)
            m_DifficultyAffixDatas.Add(affix = new DifficultyAffixData { ID = did });
        if (affix.Lv < affix.Csv.max_lv)
            affix.Lv = Math.Min(affix.Lv + level, affix.Csv.max_lv);
    }

    /// <summary>A preview of the affix after its next level, or at addLevel when the run does not hold it.</summary>
    public DifficultyAffixData GetLevelUpAffixData(int did, int addLevel)
    {
        var preview = new DifficultyAffixData { ID = did };
        preview.Lv = Math.Min(FindAffix(did)?.Lv + 1 ?? addLevel, preview.Csv.max_lv);
        return preview;
    }

    public DifficultyAffixData FindAffix(int did) => m_DifficultyAffixDatas.Find(affix => affix.ID == did);

    public void AddDifficultyIllusivenessLayer(int layer) => m_DifficultyIllusivenessLayer += layer;

    public void ClearDifficultyIllusivenessLayer() => m_DifficultyIllusivenessLayer = 0;

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref m_TrialID);
        SyncEnum(ref m_TrialType);
        SyncInt(ref m_AreaID);
        SyncArrayArrayObj(ref m_Levels);
        SyncObj(ref m_BossLevel);
        SyncArrayObj(ref m_SelectedLevels);
        SyncInt(ref m_LevelIndex);
        SyncBool(ref m_LevelEnd);
        SyncBool(ref m_LevelWin);
        SyncObj(ref m_Srand);
        SyncBool(ref m_TrialEnd);
        SyncBool(ref m_TrialWin);
        SyncDrops(m_LootItems);
        SyncDouble(ref m_TotalTime);
        SyncDrops(m_GainItems);
        SyncDrops(m_LostItems);
        SyncBool(ref m_LevelDropped);
        SyncBool(ref m_TrialDropped);
        SyncArrayObj(ref m_ChallengeLevels);
        SyncInt(ref m_ChallengeDifficulty);
        SyncListObj(ref m_DifficultyAffixDatas);
        SyncInt(ref m_TributeValue);
        SyncInt(ref m_TributeProgress);
        SyncInt(ref m_ChallengeHealTimes);
        SyncBool(ref m_Escape);
        SyncDrops(m_ChallengeTributes);
        SyncInt(ref m_DifficultyIllusivenessLayer);
        SyncBool(ref m_HealUsed);
        EndSync();

        // A record may mark its affix list absent; every level start walks it.
        m_DifficultyAffixDatas ??= [];

        // The game lists only affixes that are there. A count raised on an empty list reads the next byte as an absent
        // affix, and the block can still come out at its length by leaving its last field unread.
        if (IsReadExactly && m_DifficultyAffixDatas.Contains(null))
            throw new InvalidDataException($"trial {m_TrialID} lists an absent difficulty affix");
    }

    private void InitSingleLevel(int trialID, TrialType type, int areaID, LevelData level, SRandom srand)
    {
        m_TrialID = trialID;
        m_TrialType = type;
        m_AreaID = areaID;
        m_Levels = [[level]];
        m_SelectedLevels = [level];
        m_LevelIndex = 0;
        m_Srand = new SRandom(srand.Next());
    }

    private void SyncDrops(List<DropItem> drops)
    {
        if (IsWrite)
        {
            W.Write(drops.Count);
            foreach (DropItem drop in drops)
            {
                W.Write((int)drop.ItemType);
                drop.Write(W);
            }
        }
        else if (!IsEnd())
        {
            drops.Clear();
            int count = R.ReadInt();

            // A writer gives the count of what it writes; an empty list's count set to -1 would read as that list.
            if (count < 0 && IsReadExactly)
                throw new InvalidDataException($"trial {m_TrialID} states {count} drops");
            for (int left = count; left > 0; left--)
            {
                DropItem drop = DropItem.Create((ItemType)R.ReadInt());
                drop.Read(R);
                drops.Add(drop);
            }
        }
    }
}
