namespace Orvix;

/// <summary>The root of every map: keeps the books of its actors, drops and traps, and clears them on request.</summary>
public partial class MapScene : Behaviour
{
    protected const float PixelsPerUnit = 32f;

    public static PlayerObject CurPlayerObj;

    public List<DifficultyTrapBase> Traps = [];

    protected TileMap m_TileMap;
    private float m_ScreenEdgeLeft;
    private float m_ScreenEdgeRight;
    private float m_ScreenEdgeTop;
    private float m_ScreenEdgeBottom;
    private List<SceneLightByLevelType> SceneLightsByLevelType;
    private CoroutineManager CoroutineManager;
    private float EffectWaitTime;
    private bool m_ClearWaiting;

    static MapScene() => Statics.Join(() => CurPlayerObj = null);

    public MapSceneData MapSceneData { get; private set; }

    protected Vector2 MapCenter => new(MapSceneData.Width / 2f, MapSceneData.Height / 2f);

    public virtual void Open() => Register();

    public virtual void Close() => Unregister();

    public void SetMapSceneData(MapSceneData data)
    {
        MapSceneData = data;
        SetCameraArea();
    }

    /// <summary>Makes the running clear wait at least that many seconds for an effect to play out.</summary>
    public void AddEffectClearWaitTime(float lenth)
    {
        if (MapSceneManager.I.CurSceneClearing && lenth > EffectWaitTime)
            EffectWaitTime = lenth;
    }

    /// <summary>True while anything is left on the map, or a clear still waits on it: destroying the map would end that wait.</summary>
    public bool CheckSceneNeedClear() =>
        ActorObjs.Count > 0 || MapDropItems.Count > 0 || PreBornActors.Count > 0 || BorningActorObjs.Count > 0 || m_ClearWaiting;

    public void Clear(bool containPlayer, bool containMapdropItem, Action cb, bool playerDeathEffect)
    {
        ClearActors(containPlayer, playerDeathEffect);
        if (containMapdropItem)
            ClearDrops();
        StartRoutine(WaitForClear(cb));
        ClearFloatingNumbers();
        ClearTraps();
    }

    public void ClearTraps()
    {
        while (Traps.Count > 0)
            OnRemoveTrap(Traps[0]);
    }

    public void OnRemoveTrap(DifficultyTrapBase trapBase)
    {
        if (Traps.Remove(trapBase))
            DifficultyTrapBase.Pool.I.Release(trapBase);
    }

    protected override void OnCreated()
    {
        m_TileMap = SceneObject.Get<TileMap>();
        Camera2D camera = Camera2D.Instance;
        m_ScreenEdgeLeft = m_ScreenEdgeRight = Math.Max(camera.SimWidth / PixelsPerUnit - m_TileMap.Width, 0f);
        m_ScreenEdgeTop = m_ScreenEdgeBottom = Math.Max(camera.SimHeight / PixelsPerUnit - m_TileMap.Height, 0f);
    }

    protected virtual void Register()
    {
        EventHub hub = EventHub.I;
        hub.OnAddActor += OnAddActor;
        hub.OnRemoveActor += OnRemoveActor;
        hub.OnActorobjRelease += OnActorobjRelease;
        hub.OnLootDropItem += OnPickUpDropItem;
        hub.OnDropItemOnLevelComplete += OnDropLevelCompleteItem;
        hub.OnChallengeChest += OnChallengeChest;
        hub.OnDropAllItemsAndAutoPickUp += OnDropAllItemsAndAutoPickUp;
        hub.OnDropItemOnMonsterDie += OnDropItem;
        hub.OnLevelEndLogic += OnLevelEndLogic;
        hub.OnAfterExecuteDamage += OnAfterExecuteDamage;
        hub.OnActorDodge += OnActorDodge;
        hub.OnActorMissed += OnActorDodge;
        hub.OnActorImmune += OnActorImmune;
        hub.OnAddTrap += OnAddTrap;
        CoroutineManager = GameCore.I.Get<CoroutineManager>();
    }

    protected virtual void Unregister()
    {
        EventHub hub = EventHub.I;
        hub.OnAddActor -= OnAddActor;
        hub.OnRemoveActor -= OnRemoveActor;
        hub.OnActorobjRelease -= OnActorobjRelease;
        hub.OnLootDropItem -= OnPickUpDropItem;
        hub.OnDropItemOnLevelComplete -= OnDropLevelCompleteItem;
        hub.OnChallengeChest -= OnChallengeChest;
        hub.OnDropAllItemsAndAutoPickUp -= OnDropAllItemsAndAutoPickUp;
        hub.OnDropItemOnMonsterDie -= OnDropItem;
        hub.OnLevelEndLogic -= OnLevelEndLogic;
        hub.OnAfterExecuteDamage -= OnAfterExecuteDamage;
        hub.OnActorDodge -= OnActorDodge;
        hub.OnActorMissed -= OnActorDodge;
        hub.OnActorImmune -= OnActorImmune;
        hub.OnAddTrap -= OnAddTrap;
    }

    /// <summary>Rebuilds the player from the save at that place.</summary>
    protected static void AddPlayer(Vector2 pos, bool canMove = true)
    {
        GameCore.I.Get<PlayerManager>().AddPlayerToMap(pos);
        if (!canMove)
            CurPlayerObj.MoveSwitch = false;

        // The new map's page holds none of the creature's pictures: once it is born it idles and walks, and the frames of
        // both clips, for the body and every organ at once, would otherwise all be asked for in the frame that first shows them.
        foreach (Animator animator in CurPlayerObj.SceneObject.GetAllInChildren<Animator>(includeInactive: true))
            animator.PrepareArt(ArrivalClips);
    }

    /// <summary>What the creature plays on arriving, in that order.</summary>
    private static readonly string[] ArrivalClips = ["born", "idle", "move"];

    protected static void RemovePlayer() => GameCore.I.Get<PlayerManager>().RemovePlayerAtLeaveScene();

    protected static void ShowEnterButton(Action enter) => UIManager.Instance.GetUIMain<UICombat>()?.ShowEnterLevelBtn(enter);

    protected static void HideEnterButton() => UIManager.Instance.GetUIMain<UICombat>()?.HideEnterLevelBtn();

    /// <summary>Stands the player in the elevator and takes the controls away for the ride.</summary>
    protected static void Board(ElevatorObj elevator)
    {
        CurPlayerObj.SetPos(elevator.GetPlayerPointPos());
        CurPlayerObj.MoveSwitch = false;
        Camera2D.Instance.Target = null;
        UIManager.Instance.CloseUI<UICombat>();
    }

    protected void FadeOutOnBlackout(SkeletonEvent e)
    {
        if (e.Name != ElevatorObj.BlackoutEvent)
            return;

        UIExt.Transfer(this);
        Camera2D.Instance.PlayLeaveBattleScene();
    }

    /// <summary>Switches on the light sets made for that kind of level, and all others off.</summary>
    protected void ShowLightsFor(LevelType levelType)
    {
        // Gathered once, inactive sets included, since switching them off hides them from later searches.
        SceneLightsByLevelType ??= SceneObject.GetAllInChildren<SceneLightByLevelType>(true);
        foreach (SceneLightByLevelType lights in SceneLightsByLevelType)
        {
            bool bossLights = lights.LevelType == LevelType.Boss && levelType == LevelType.ChallengeBoss;
            lights.SceneObject.SetActive(lights.LevelType == levelType || bossLights);
        }
    }

    private void SetCameraArea()
    {
        Camera2D camera = Camera2D.Instance;
        Vector2 origin = SceneObject.Position;
        Rect viewport = camera.Camera.Viewport;
        float halfWidth = viewport.XMin + Camera2D.screenWidth / 2f;
        float halfHeight = viewport.YMin + Camera2D.screenHeight / 2f;
        float xMin = halfWidth - m_ScreenEdgeLeft + origin.X;
        float yMin = halfHeight - m_ScreenEdgeBottom + origin.Y;
        float width = Math.Max(m_ScreenEdgeRight + MapSceneData.Width - halfWidth - xMin + origin.X, 0f);
        float height = Math.Max(m_ScreenEdgeTop + MapSceneData.Height - halfHeight - yMin + origin.Y, 0f);
        camera.m_MoveRect = new Rect(xMin, yMin, width, height);
    }

    private IEnumerator WaitForClear(Action cb)
    {
        // Callers go on after starting a clear, so it never ends inside their call.
        m_ClearWaiting = true;
        do
        {
            yield return null;
        }
        while (!CheckSceneClearEnd());

        m_ClearWaiting = false;
        cb?.Invoke();
    }

    private bool CheckSceneClearEnd()
    {
        EffectWaitTime -= Time.Delta;
        return EffectWaitTime <= 0f && RemoveClearingActorobjs.Count == 0 && MapDropItems.Count == 0;
    }

    private void OnAddTrap(string res, TrapEnum trapEnum, int lv, Skill s)
    {
        DifficultyTrapBase trap = DifficultyTrapBase.Pool.I.Get(res);
        trap.CreateSkill = s;
        trap.TrapEnum = trapEnum;
        trap.Init(s, lv, trapEnum);
        Traps.Add(trap);
        EventHub.I.NotifyOnGameEntityAdd(trap);
    }
}
