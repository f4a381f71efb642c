namespace Orvix.AchievementManagement;

/// <summary>The stored record of all achievements.</summary>
public class AchievementData : SerializableData
{
    public readonly OrderedDictionary<int, Achievement> Achievements = [];

    /// <summary>The file held an entry that the table no longer has.</summary>
    public bool DroppedEntries { get; private set; }

    /// <summary>Adds an achievement for each table row that has none; false when none was missing.</summary>
    public bool Init()
    {
        int before = Achievements.Count;
        foreach (CsvAchievement row in CsvManager.Instance.CsvAchievementDic.Values)
        {
            if (!Achievements.ContainsKey(row.id) && AchievementManager.CreateAchievement(row) is { } achievement)
                Achievements.Add(row.id, achievement);
        }

        return Achievements.Count > before;
    }

    protected override void Sync()
    {
        BeginSync();
        if (IsWrite)
            WriteEntries();
        else
            ReadEntries();
        EndSync();
    }

    private void WriteEntries()
    {
        W.Write(Achievements.Count);
        foreach ((int id, Achievement achievement) in Achievements)
        {
            W.Write(id);
            achievement.Serialize(W);
        }
    }

    private void ReadEntries()
    {
        for (int left = R.ReadInt(); left > 0; left--)
        {
            int id = R.ReadInt();
            if (AchievementManager.CreateAchievement(id) is { } achievement)
            {
                achievement.Deserialize(R);
                Achievements.Add(id, achievement);
            }
            else
            {
                SkipEntry();
            }
        }
    }

    /// <summary>Nothing says how many frames an entry has, but the next entry is known by its id, given twice.</summary>
    private void SkipEntry()
    {
        DroppedEntries = true;
        do
        {
            R.Skip(R.ReadCount());
        }
        while (!IsEnd() && !AtEntry());
    }

    private bool AtEntry()
    {
        int id = 0, frameBytes = 0, idAgain = 0;
        return R.PeekInt(0, ref id) && R.PeekInt(sizeof(int), ref frameBytes) && R.PeekInt(2 * sizeof(int), ref idAgain)
            && frameBytes == Achievement.FrameBytes && id == idAgain;
    }
}
