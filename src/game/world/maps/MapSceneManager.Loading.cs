namespace Orvix;

public partial class MapSceneManager
{
    public const string BaseMap = "Base";
    public const string RangeMap = "Range";
    public const string TutorialBattleMap = "TutorialLevel";
    public const string TutorialEscapeMap = "TutorialEscape";

    public void LoadBase() => ArriveAtBase(map => map.OnLoadNewBaseScene());

    public void ReturnBaseWithTrialComplete() => ArriveAtBase(map => map.ReturnWithTrialComplete());

    public void ReturnBaseWithTrialFail() => ArriveAtBase(map => map.ReturnWithTrialFail());

    public void ReturnWithChallengeCompleteOrEscape() => ArriveAtBase(map => map.ReturnWithChallengeCompleteOrEscape());

    public void ReturnBaseOnReturnFromRange() => ArriveAtBase(map => map.ReturnBaseFromRange());

    public void LoadRange(Action onArrive) => Arrive<RangeScene>(RangeMap, map => map.OnLoadRangeScene(onArrive));

    public void LoadStart(int areaID) =>
        Arrive<StartRoomScene>(MapAsset(CsvManager.Instance.GetCsvArea(areaID).start_id), map => map.OnLoadStartMap());

    public void LoadBattleMap(Level level, MapMode mapMode) => ArriveForLevel(MapAsset(level.Csv), level, mapMode);

    public void LoadBattleMapWithEnd(Level level, MapMode mapMode) =>
        Arrive<BattleScene>(MapAsset(level.Csv.map_id), map => map.OnLoadWithLevelEnd(mapMode, level));

    public void LoadChallengeMap(Level level, MapMode mapMode) => ArriveForLevel(ChallengeMapAsset(level), level, mapMode);

    public void LoadChallengeMapWithEnd(Level level, MapMode mapMode) =>
        Arrive<BattleScene>(ChallengeMapAsset(level), map => map.OnLoadWithLevelEnd(mapMode, level));

    public void LoadTutorialBattleMap(Level level) => ArriveForLevel(TutorialBattleMap, level, MapMode.Tutorial);

    public void LoadTutorial(Action cb) => Arrive<TutorialEscapeScene>(TutorialEscapeMap, map =>
    {
        map.OnReadyToStart = cb;
        map.OnLoadWithStart();
    });

    /// <summary>Sets the current battle map up for the next level of a challenge, without reloading it.</summary>
    public void SetBattleMap(Level level, MapMode mapMode)
    {
        if (CurMap is not BattleScene map)
            return;

        // The map is not left, so nothing else records the hit points for the save that follows.
        if (GameData.instance != null && Player.I != null)
            GameData.instance.CurHP = Player.I.ActorData.HP;

        map.SetWithLevel(mapMode, level, false);
        PlayMusic(map);
    }

    public void AutoStartLevel() => (CurMap as BattleScene)?.AutoStartLevel();

    private static string MapAsset(int mapID) => CsvManager.Instance.GetCsvMap(mapID).asset;

    private static string ChallengeMapAsset(Level level)
    {
        CsvLevel row = level.LevelData.LevelType == LevelType.ChallengeBoss
            ? CsvManager.Instance.GetCsvLevel(level.LevelData.BossLevelID)
            : level.Csv;
        return MapAsset(row.map_id);
    }

    private static void PlayMusic(MapScene map)
    {
        if (map is BaseScene)
            SoundManager.Instance.PlayBaseBgm();
        else
            SoundManager.Instance.PlayBattleBgm();
        SoundManager.Instance.SetBgmVolumeRecover();
    }

    private void ArriveAtBase(Action<BaseScene> entry) => Arrive(BaseMap, entry);

    private void ArriveForLevel(string mapName, Level level, MapMode mapMode) => Arrive<BattleScene>(mapName, map =>
    {
        map.OnLoadWithArrive(mapMode, level);
        (level as BossLevel)?.MapEnter();
    }, bossFight: level is BossLevel);

    /// <param name="bossFight">
    /// Whether a boss is fought on the map: the art asked for in advance waits there until the next map (see
    /// <see cref="Art.AheadHeld"/>).
    /// </param>
    private void Arrive<T>(string mapName, Action<T> entry, bool bossFight = false) where T : MapScene
    {
        Art.AheadHeld = bossFight;

        // Held off already when a map was left first in this frame.
        if (Screen.HasWindow)
            MemoryRelease.BeforeLoading();

        T map = LoadMap<T>(mapName);
        EnterMap(map);
        entry(map);
        PlayMusic(map);

        // The frame of a new map is long anyway; what the old map and the loading let go is given back in it. Without a
        // window nothing is kept for long, and a full collection would only hold up the runs that share the process.
        if (Screen.HasWindow)
            MemoryRelease.AfterLoading(mapName);
    }
}
