namespace Orvix.TrialManagement;

/// <summary>One level of a run as it is stored: enough to build the same level again.</summary>
public class LevelData : SerializableData
{
    public int ID;
    public LevelType LevelType;
    public int Seed;
    public TrialDropType DropType;
    public TrialType TrialType;

    /// <summary>The boss level drawn for a challenge's boss step; otherwise 0.</summary>
    public int BossLevelID;

    public int Difficulty;

    private CsvDifficultyData csvDifficultyData;

    public CsvDifficultyData CsvDifficultyData => csvDifficultyData ??= CsvManager.Instance.GetCsvDifficultyData(Difficulty);

    public static LevelData Create(int id, int difficulty, TrialType trialType, TrialDropType dropType, SRandom srand)
    {
        CsvLevel row = CsvManager.Instance.GetCsvLevel(id);
        return new LevelData
        {
            ID = row.id,
            LevelType = row.type,
            Seed = srand.Next(),
            DropType = dropType,
            TrialType = trialType,
            Difficulty = difficulty,
        };
    }

    public void SetBossLevelByChallenge(int csvID) => BossLevelID = csvID;

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref ID);
        SyncEnum(ref LevelType);
        SyncInt(ref Seed);
        SyncEnum(ref DropType);
        SyncEnum(ref TrialType);
        SyncInt(ref BossLevelID);
        SyncInt(ref Difficulty);
        EndSync();
    }
}
