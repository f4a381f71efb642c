namespace Orvix;

/// <summary>The player's progress in one area.</summary>
public class AreaData : SerializableData
{
    private int m_ID;
    private bool m_Unlocked;
    private List<int> m_CompletedTrials = [];
    private Dictionary<int, int> m_AreaDifficultyDic = [];
    private CsvArea m_Csv;

    public AreaData()
    {
    }

    public AreaData(int id)
    {
        m_ID = id;
        m_Unlocked = Csv.unlocked;
    }

    public int ID => m_ID;

    public bool Unlocked => m_Unlocked;

    /// <summary>In the order in which they were first won.</summary>
    public List<int> CompletedTrials => m_CompletedTrials;

    /// <summary>The chosen level of each difficulty affix, by its id.</summary>
    public Dictionary<int, int> AreaDifficultyDic => m_AreaDifficultyDic;

    public CsvArea Csv => m_Csv ??= CsvManager.Instance.GetCsvArea(m_ID);

    public void Unlock() => m_Unlocked = true;

    public int GetDifficultyLv(int id) => m_AreaDifficultyDic.GetValueOrDefault(id);

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref m_ID);
        SyncBool(ref m_Unlocked);
        SyncListInt(ref m_CompletedTrials);
        SyncDictII(ref m_AreaDifficultyDic);
        EndSync();

        // Both are always there in a game that was written whole. An empty list whose count was raised to one takes the
        // dictionary's presence byte and count for its element and leaves the dictionary absent, with every length intact.
        if (IsReadExactly && (m_CompletedTrials == null || m_AreaDifficultyDic == null))
            throw new InvalidDataException($"area {m_ID} lacks its trials or its difficulties");
    }
}
