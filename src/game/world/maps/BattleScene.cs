/*
 * Sets up the playing field for one level and passes that level to LevelManager once the player
 * sets it off. OnCreated gathers the scene's points, pads and rails and wires their callbacks;
 * SetLayout then stores the level, shows the objects of the map mode and chooses a begin pad, a
 * platform set or a rail. The pad, the platforms and the rail report to StartLevelPreCheck, which
 * leads to StartLevel. While registered, the map also answers hub events that bring elites, dinner
 * guests, bosses and death rings. m_Level must be set before the rest, since the mode, the seeded
 * picks and the lights read it.
 */
namespace Orvix;

/// <summary>The map of a level: lays it out from the level's seed, starts it, and places its elites, bosses and death rings.</summary>
public partial class BattleScene : TrialScene, IWithNavMesh, ICanMoveRange
{
    /// <summary>
    /// Holds only the modes whose optional object is bound in the scene, so a missing key means
    /// that the map has no objects of its own for that mode.
    /// </summary>
    private readonly Dictionary<MapMode, MapModeObj> m_MapModeObjDic = [];
    /// <summary>
    /// Clones made by TakeDeathRing. Entries may already be destroyed, so they are checked with
    /// Exists before use.
    /// </summary>
    private readonly List<DeathRingObj> deathRingList = [];

    [Bind(Optional = true)] private MapModeObj m_Normal;
    [Bind(Optional = true)] private MapModeObj m_Final;
    [Bind(Optional = true)] private MapModeObj m_Boss;
    [Bind(Optional = true)] private MapModeObj m_Tutorial;
    [Bind(Optional = true)] private MapModeObj m_Challenge;
    [Bind] private NavMeshManager m_NavMeshManager;
    [Bind] private LevelBeginTrigger m_LevelBeginTrigger;
    [Bind] private Rect m_MapCanMove;

    private MapMode m_MapMode;
    private MapModeObj m_CurrentMapModeObj;
    private Level m_Level;
    private LevelManager LM;
    private TrialManager TM;
    private List<PlatformLevelTriggerSet> m_PlatformLevelTriggerSets;
    /// <summary>
    /// The set chosen by ShowPlatform, or null when no set has as many pads as the level asks for.
    /// </summary>
    private PlatformLevelTriggerSet m_PlatformLevelTriggerSet;
    private List<ElitePoint> m_ElitePoints;
    private List<TrailLevelPath> m_TrailLevelPaths;
    private TrailLevelPath m_TrailLevelPath;
    private BossPoint boss_point;
    private List<DinnerPoint> dinnerPoints;
    /// <summary>
    /// An inactive template that is only cloned. It stays out of deathRingList, so it can't be
    /// taken for a sweeping ring and has to be destroyed separately.
    /// </summary>
    private DeathRingObj deathRingSource;

    public NavMeshManager NavMeshManager => m_NavMeshManager;

    public Rect MapCanMove => m_MapCanMove;

    /// <summary>The rail that this map's rail level runs on, once the level has picked it.</summary>
    public TrailLevelPath TrailLevelPath => m_TrailLevelPath;

    public MapModeObj Normal => m_Normal;

    public MapModeObj Final => m_Final;

    public MapModeObj Boss => m_Boss;

    public MapModeObj Tutorial => m_Tutorial;

    public MapModeObj Challenge => m_Challenge;

    /// <summary>The level that the map is set up for, whether or not it runs.</summary>
    public Level Level => m_Level;

    public MapMode CurrentMapMode => m_MapMode;

    private bool LevelWaits => !m_Level.Start && !m_Level.End;

    /// <summary>
    /// The layout goes first: SetLayout assigns m_Level, which the lights at the end read, and the
    /// camera and the ride need the arrival elevator that SetWithLevel prepares.
    /// </summary>
    public void OnLoadWithArrive(MapMode mapMode, Level level)
    {
        SetWithLevel(mapMode, level, true);

        Camera2D camera = Camera2D.Instance;
        camera.KillUncompletedTween();
        camera.FixPosition(m_ArriveElevaror.GetPlayerPointPos());
        camera.PlayArriveBattleScene();

        foreach (ElevatorObj elevator in Elevators)
        {
            elevator.PlayBeforeArrive();
            elevator.ShowAsBackLayer();
        }

        ArriveBy(m_ArriveElevaror, m_ArriveGate);
        m_OtherGate?.PlayOpen(null);
        SetSceneLightsByLevelType();
    }

    /// <summary>Rebuilds a level that had already ended when the run was saved.</summary>
    public void OnLoadWithLevelEnd(MapMode mapMode, Level level)
    {
        // With ended set, the pad is shown disabled and without callbacks, and a platform set or
        // rail goes straight to its end state.
        SetLayout(mapMode, level, ended: true);
        FindArrivalElevator();
        AddPlayer(MapCenter);
        Camera2D.Instance.FollowPlayer();
        ShowCombatUI();

        // Whatever runs inside ContinueTrialAfterLevelEnd sees this flag up; it is down again
        // before the elevators are restored.
        m_RestoringEndedLevel = true;
        TM.ContinueTrialAfterLevelEnd();
        m_RestoringEndedLevel = false;

        RestoreElevators();
        SetSceneLightsByLevelType();
    }

    /// <summary>
    /// Prepares a level that has yet to be played. Without arriveByElevator the elevator's exit
    /// callback is left as it was, so leaving its area does not call PlayerExitArriveElevator on
    /// account of this method.
    /// </summary>
    public void SetWithLevel(MapMode mapMode, Level level, bool arriveByElevator)
    {
        SetLayout(mapMode, level, ended: false);
        FindArrivalElevator();
        if (arriveByElevator)
            m_ArriveElevaror.InsideArea.Action_OnExit = PlayerExitArriveElevator;
        if (!HasSingleElevator)
            m_ArriveElevaror.SetSkin(TrialData.GetData().CurrentLevel);
    }

    /// <summary>Starts the next level of a challenge without the pad.</summary>
    public void AutoStartLevel()
    {
        if (m_Level.LevelType != LevelType.ChallengeLevel)
            return;

        // The pad is disabled before anything else, because OnEnterLevelBeginTrigger ignores a
        // disabled pad and so can't begin a second start.
        m_LevelBeginTrigger.SetEnable(false);
        m_LevelBeginTrigger.PlayDisable();
        if (CurPlayerObj != null)
        {
            // The first buff is read afresh on each pass, as a removal shifts the others. The loop
            // ends only because RemoveBuff shortens this same list.
            List<ActorBuff> buffs = CurPlayerObj.Actor.Buffs;
            while (buffs.Count > 0)
                BuffManager.I.RemoveBuff(buffs[0].ReleaseSkill);
            // With the buffs gone, the player gets newly made components, as it did when
            // TakePlayerObject first set it up.
            AttachPlayerComponents(CurPlayerObj);
        }

        // Goes past StartLevelPreCheck, but StartLevel still refuses a level that has started or
        // ended.
        StartLevel();
    }

    public override void Close()
    {
        Unregister();
        StopBossSequences();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lists below are filled once and later layouts only choose among them, so a point or
        // pad added to the scene afterwards is not considered.
        LM = GameCore.I.Get<LevelManager>();
        TM = GameCore.I.Get<TrialManager>();
        AddMode(MapMode.Normal, m_Normal);
        AddMode(MapMode.Final, m_Final);
        AddMode(MapMode.Boss, m_Boss);
        AddMode(MapMode.Tutorial, m_Tutorial);
        AddMode(MapMode.Challenge, m_Challenge);

        m_PlatformLevelTriggerSets = SceneObject.GetAllInChildren<PlatformLevelTriggerSet>(true);
        // Each set is wired here although a layout shows one at most, because the choice is made
        // only when a level is known.
        foreach (PlatformLevelTriggerSet set in m_PlatformLevelTriggerSets)
            set.OnEnterPlatformTrigger = StartLevelPreCheck;
        m_ElitePoints = SceneObject.GetAllInChildren<ElitePoint>(true);
        boss_point = SceneObject.GetInChildren<BossPoint>(true);
        dinnerPoints = SceneObject.GetAllInChildren<DinnerPoint>(true);
        m_TrailLevelPaths = SceneObject.GetAllInChildren<TrailLevelPath>(true);
        foreach (TrailLevelPath path in m_TrailLevelPaths)
            path.OnEnterTrailPlatform = StartLevelPreCheck;
    }

    /// <summary>
    /// Each handler added here needs its counterpart in Unregister; otherwise the hub, which
    /// outlives the map, would go on calling it.
    /// </summary>
    protected override void Register()
    {
        base.Register();
        EventHub hub = EventHub.I;
        hub.OnLootedAllDropOnLevelComplete += OnLootedAllDrop;
        hub.OnEliteLevelStartWithElite += OnEliteLevelStartWithElite;
        hub.OnAddDinnerActor += OnAddDinnerActor;
        hub.OnAddBoss += OnAddBoss;
        hub.OnAddDeathRing += OnAddDeathRing;
        LootAllDrop = false;
        OpenElevatorObjCount = 0;
    }

    protected override void Unregister()
    {
        base.Unregister();
        EventHub hub = EventHub.I;
        hub.OnLootedAllDropOnLevelComplete -= OnLootedAllDrop;
        hub.OnEliteLevelStartWithElite -= OnEliteLevelStartWithElite;
        hub.OnAddDinnerActor -= OnAddDinnerActor;
        hub.OnAddBoss -= OnAddBoss;
        hub.OnAddDeathRing -= OnAddDeathRing;
    }

    /// <summary>
    /// The template is appended because the list holds clones only. It is null if no ring was ever
    /// asked for, which Exists filters out along with rings already destroyed.
    /// </summary>
    protected override void OnDestroyed()
    {
        // Rings live at the scene root, where the map's destruction does not reach them.
        foreach (DeathRingObj ring in deathRingList.Append(deathRingSource))
        {
            if (ring.Exists())
                ring.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Position comes before the announcement: an actor without a born effect gets its object
    /// during the notification, and that object is placed from ActorData.Pos.
    /// </summary>
    private static void PlaceActor(Actor actor, Vector2 pos)
    {
        actor.ActorData.Pos = pos;
        EventHub.I.NotifyOnAddActor(actor);
    }

    private void AddMode(MapMode mode, MapModeObj modeObj)
    {
        if (modeObj != null)
            m_MapModeObjDic.Add(mode, modeObj);
    }

    /// <summary>
    /// Shows the object of one mode and hides the others. For a mode without an object, all of them
    /// are hidden and m_CurrentMapModeObj becomes null, hence the null test on the last call.
    /// m_Level must be set by then.
    /// </summary>
    private void SetMode(MapMode mapMode)
    {
        m_MapMode = mapMode;
        MapSceneData.Mode = mapMode;
        foreach ((MapMode mode, MapModeObj modeObj) in m_MapModeObjDic)
            modeObj.SceneObject.SetActive(mode == mapMode);

        m_CurrentMapModeObj = m_MapModeObjDic.GetValueOrDefault(mapMode);
        m_CurrentMapModeObj?.SetElevator(m_Level.LevelData.TrialType == TrialType.Challenge);
    }

    private void SetLayout(MapMode mapMode, Level level, bool ended)
    {
        m_Level = level;
        SetMode(mapMode);
        TrialData trial = TrialData.GetData();
        // Only the Normal mode looks ahead, and it needs an entry after the current one: at
        // LevelIndex 4 it reads Levels[5].
        if (mapMode == MapMode.Normal)
            m_NextLevels = trial.Levels[trial.LevelIndex + 1];
        m_LevelID = trial.CurrentLevelID;

        // The type comes from the trial's current level, while ShowPlatform and ShowTrailPath cast
        // m_Level. The two must therefore be the same level, or the cast throws.
        LevelType type = trial.CurrentLevel.LevelType;
        if (type is not (LevelType.Trail or LevelType.Platform))
            ShowBeginPad(ended);

        if (type == LevelType.Platform)
            ShowPlatform(ended);
        else
            m_PlatformLevelTriggerSets.ForEach(set => set.SceneObject.SetActive(false));

        if (type == LevelType.Trail)
            ShowTrailPath(ended);
    }

    private void ShowBeginPad(bool ended)
    {
        m_LevelBeginTrigger.SceneObject.SetActive(true);
        m_LevelBeginTrigger.SetEnable(!ended);
        if (ended)
        {
            m_LevelBeginTrigger.PlayDisable();
            return;
        }

        // Starting takes two stages: stepping on the pad lights it, and the level starts only when
        // the lighting reports that it is complete.
        m_LevelBeginTrigger.OnEnterTrigger = OnEnterLevelBeginTrigger;
        m_LevelBeginTrigger.OnActiveComplete = StartLevelPreCheck;
        m_LevelBeginTrigger.PlayInactive();
    }

    private void ShowPlatform(bool ended)
    {
        var level = (PlatformLevel)m_Level;
        // The pad count must match exactly: for platform_num 3, a set of four pads is passed over.
        // Seeded picking is skipped when nothing fits.
        List<PlatformLevelTriggerSet> fitting = m_PlatformLevelTriggerSets.FindAll(set =>
            set.SceneObject.GetAllInChildren<PlatformLevelTrigger>(true).Count == level.Csv.platform_num);
        m_PlatformLevelTriggerSet = fitting.Count > 0 ? PickBySeed(fitting) : null;
        // When no set was chosen the comparison is false for each of them, so they all end up
        // hidden.
        foreach (PlatformLevelTriggerSet set in m_PlatformLevelTriggerSets)
            set.SceneObject.SetActive(set == m_PlatformLevelTriggerSet);

        if (m_PlatformLevelTriggerSet == null)
        {
            PassWithoutPlatforms(level, ended);
            return;
        }

        m_PlatformLevelTriggerSet.SetTrigger(level.Triggers);
        if (ended)
            m_PlatformLevelTriggerSet.SetEnd();
        else
            m_PlatformLevelTriggerSet.SetNotStart();
    }

    /// <summary>
    /// A map without a set of as many pads as the level has platforms cannot hold the level: its platforms count as
    /// filled, and the begin pad starts it, so the run goes on as after a level without platforms.
    /// </summary>
    private void PassWithoutPlatforms(PlatformLevel level, bool ended)
    {
        Log.Error($"level {level.m_ID} needs a set of {level.Csv.platform_num} platforms, but map {level.Csv.map_id} "
            + $"({SceneObject.Name}) has none: the level is passed without them");
        foreach (PlatformLevel.Trigger trigger in level.Triggers)
        {
            trigger.Progress = trigger.ProgressMax;
            trigger.Finished = true;
        }

        ShowBeginPad(ended);
    }

    /// <summary>
    /// The map needs at least one rail, since the pick is used without a null test, and the level
    /// must be a TrailLevel.
    /// </summary>
    private void ShowTrailPath(bool ended)
    {
        m_TrailLevelPath = PickBySeed(m_TrailLevelPaths);
        foreach (TrailLevelPath path in m_TrailLevelPaths)
            path.SceneObject.SetActive(path == m_TrailLevelPath);

        m_TrailLevelPath.SetLevel((TrailLevel)m_Level);
        if (ended)
            m_TrailLevelPath.SetOnEnd();
        else
            m_TrailLevelPath.SetNotStart();
    }

    /// <summary>A fresh generator each time, so that a resumed level gets the layout it had.</summary>
    private T PickBySeed<T>(List<T> choices) => FC.GetRandomOne(choices, new SRandom(m_Level.LevelData.Seed));

    private void SetSceneLightsByLevelType() => ShowLightsFor(m_Level.LevelType);

    /// <summary>
    /// Disabling the pad at once makes a second step on it return early while it is still lighting
    /// up. A boss level goes on from PreStartBossLevel, as StartLevelPreCheck turns it away.
    /// </summary>
    private void OnEnterLevelBeginTrigger()
    {
        if (!m_LevelBeginTrigger.Enable)
            return;

        m_LevelBeginTrigger.SetEnable(false);
        m_LevelBeginTrigger.PlayActive();
        PreStartBossLevel();
    }

    /// <summary>
    /// Shared by the pad, the platform sets and the rails. It does nothing while a boss's birth
    /// effect is running or when the level is a BossLevel.
    /// </summary>
    private void StartLevelPreCheck()
    {
        if (BossBornEffectCoroutine == null && m_Level is not BossLevel)
            StartLevel();
    }

    /// <summary>
    /// Several triggers may call this; once the level is marked as started, later calls return. The
    /// pattern also fails on null, so missing trial data blocks the start too. CurPlayerObj must
    /// exist by now.
    /// </summary>
    private void StartLevel()
    {
        // A run given up while the pad was still lighting up must not start its level after all.
        if (!LevelWaits || TrialData.GetData() is not { m_LevelEnd: false })
            return;

        CurPlayerObj.MoveSwitch = true;
        ShowCombatUI();
        LM.StartLevel(m_Level);
    }

    /// <summary>
    /// The generator is fresh on each pick, so a resumed level uses the same point, and several
    /// elites of one level would share it too.
    /// </summary>
    private void OnEliteLevelStartWithElite(Actor actor) => PlaceActor(actor, PickBySeed(m_ElitePoints).SceneObject.Position);

    /// <summary>Seats the guests in order; a map with fewer seats retires the rest before anyone sees them.</summary>
    private void OnAddDinnerActor(Actor[] targets)
    {
        // With five guests and three seats, guests 0 to 2 are placed and guests 3 and 4 are
        // discarded.
        int seated = Math.Min(targets.Length, dinnerPoints.Count);
        for (int i = 0; i < seated; i++)
        {
            // The first two face each other along the x axis; later guests keep the direction they
            // had. It is set before PlaceActor because the birth reads BornDir.
            if (i < 2)
                targets[i].ActorData.BornDir = i == 0 ? Vector2.UnitX : -Vector2.UnitX;
            PlaceActor(targets[i], dinnerPoints[i].SceneObject.Position);
        }

        ActorManager actors = GameCore.I.Get<ActorManager>();
        for (int i = seated; i < targets.Length; i++)
            actors.DiscardUnborn(targets[i]);
    }

    private void OnAddDeathRing()
    {
        DeathRingObj ring = TakeDeathRing();
        ring.SceneObject.SetActive(true);
        // Centred across the map on its YMax edge: with XMin -10 and Width 20, x is -10 + 10 = 0.
        ring.SceneObject.Position = new Vector2(m_MapCanMove.XMin + m_MapCanMove.Width / 2f, m_MapCanMove.YMax);
        ring.Span(m_MapCanMove.Size);
    }

    /// <summary>
    /// Returns the ring that is already active, if there is one, so a repeated event spans it again
    /// instead of adding a second. Otherwise it clones the template, and the caller activates the
    /// clone.
    /// </summary>
    private DeathRingObj TakeDeathRing()
    {
        // Destroyed rings are dropped first, because the search below reads the SceneObject of
        // each entry.
        deathRingList.RemoveAll(ring => !ring.Exists());
        if (deathRingList.Find(ring => ring.SceneObject.ActiveSelf) is { } sweeping)
            return sweeping;

        if (!deathRingSource.Exists())
        {
            deathRingSource = AssetManager.LoadDeathRingObjSync(true, null);
            deathRingSource.SceneObject.SetActive(false);
        }

        DeathRingObj fresh = deathRingSource.SceneObject.Clone(null).Get<DeathRingObj>();
        deathRingList.Add(fresh);
        return fresh;
    }
}
