namespace Orvix.AchievementManagement;

/// <summary>Keeps the device's achievements in their file, and reports each to the games service as it is finished.</summary>
public partial class AchievementManager : Component, IPersistentUpdate
{
    private const double Complete = 100;

    /// <summary>Far more than the record of every achievement of the tables, finished, can fill (about a kilobyte).</summary>
    private const int MostRecordBytes = 1 << 20;

    private AchievementData m_data;
    private LevelManager LM;

    private static KeptRecord s_File;

    static AchievementManager() => Statics.Join(() => (Instance, s_File) = (null, null));

    public static AchievementManager Instance { get; private set; }

    public static string SavePath => PlatformCfg.PERSISTENT_PATH + "/achievement";

    /// <summary>The record's file, with its previous generation and the damaged ones kept beside it.</summary>
    public static KeptRecord File => s_File?.Path == SavePath ? s_File : s_File = new KeptRecord(SavePath, MostRecordBytes);

    public static Achievement CreateAchievement(int id) =>
        CsvManager.Instance.GetCsvAchievement(id) is { } row ? CreateAchievement(row) : null;

    public static Achievement CreateAchievement(CsvAchievement csv)
    {
        string name = "Orvix.AchievementManagement." + csv.script;
        if (TypeByName.Find(name) == null)
        {
            Log.Info("type doesn't exist : " + name);
            return null;
        }

        Achievement achievement = TypeByName.Create<Achievement>(name);
        achievement.Init(csv);
        return achievement;
    }

    public static void SaveData(AchievementData data)
    {
        if (data == null)
            return;

        var buffer = new WriteBuffer();
        buffer.Write(data);
        File.Write(buffer.Data);
    }

    public static void FinishAchievement(Achievement a)
    {
        Log.Info("Achievement finished: " + a.Csv.script);
        a.Finish();
        SetAchievementOnPlatform(a);
    }

    public static void SetAchievementOnPlatform(Achievement a)
    {
        if (PlatformCfg.PLATFORM == PlatformCfg.ANDROID && PlatformSystem.CurrentPlatform is GooglePlatform platform
            && GooglePlatform.GetPlatformId(a) is { Length: > 0 } id)
        {
            platform.Games.ReportProgress(id, Complete, null);
        }
    }

    public static void ClearAchievement(Achievement a)
    {
        Log.Info("Clear Achievement " + a.Csv.script);
        a.Finished = false;
    }

    public override void Init()
    {
        base.Init();
        Instance = this;
        LM = GetCom<LevelManager>();
        Subscribe();
        LoadData();
        GameDriver.I.RegPersistentUpdate(this, true);
    }

    // Nothing to do in a frame: achievements are checked on the game's events.
    public void OnPersistentUpdate(float deltaTime)
    {
    }

    public void LoadData()
    {
        AchievementData stored = File.Load(ReadRecord);
        m_data = stored ?? new AchievementData();
        if (!m_data.Init() && !m_data.DroppedEntries && stored != null && !File.Recovered)
            return;

        try
        {
            SaveData();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game starts all the same; the record is written again at the next save point, which says so if it fails.
            Log.Warning("cannot write the achievements: " + e.Message);
        }
    }

    public void SaveData() => SaveData(m_data);

    public Achievement GetAchievement(int id) => m_data.Achievements.GetValueOrDefault(id);

    public T GetAchievement<T>() where T : Achievement => m_data.Achievements.Values.OfType<T>().FirstOrDefault();

    /// <summary>Asks every unfinished achievement that listens to that moment, and finishes those that say yes.</summary>
    public void Check(AchievementCheck check, Predicate<Achievement> a)
    {
        if (GameData.instance == null)
            return;

        foreach (Achievement achievement in m_data.Achievements.Values)
        {
            if (!achievement.Finished && achievement.CheckPoints.Contains(check) && a(achievement))
                FinishAchievement(achievement);
        }
    }

    public void Reset(AchievementReset reset)
    {
        foreach (Achievement achievement in m_data.Achievements.Values)
        {
            if (!achievement.Finished && achievement.ResetPoints.Contains(reset))
                achievement.Reset();
        }
    }

    public void CheckAchievementOnLoad(GameData gd)
    {
        PatchAchievementOnLoadGameData<OrganCollector>(OrganCollector.IsReachedBy(gd));
        PatchAchievementOnLoadGameData<GeneCollector>(GeneCollector.IsReachedBy(gd));
    }

    private static AchievementData ReadRecord(byte[] file)
    {
        try
        {
            return new RingBuffer(file).Read<AchievementData>() ?? throw new InvalidDataException("no record");
        }
        catch (Exception e)
        {
            Log.Info("load achievement error." + e.Message + e.StackTrace);
            throw;
        }
    }

    private void PatchAchievementOnLoadGameData<T>(bool condition) where T : Achievement
    {
        if (condition && GetAchievement<T>() is { Finished: false } achievement)
            FinishAchievement(achievement);
    }
}
