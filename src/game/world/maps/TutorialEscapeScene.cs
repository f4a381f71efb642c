/*
 * Builds the tutorial map from tile objects, told apart by the properties they carry. OnCreated
 * sorts them into enemy points, player point and elevator place, and OnLoadWithStart spawns from
 * those fields, so it has to come later. The elevator's trigger offers a button that raises an
 * event on the hub. When the hub reports the tutorial level finished, the player boards, the level
 * stops, and the callbacks of the elevator's departure clear the map and return to the base.
 */
namespace Orvix;

/// <summary>The first map of a new save: the unarmed player slips past the enemies to an elevator.</summary>
public class TutorialEscapeScene : MapScene, IWithNavMesh, ICanMoveRange
{
    public const string MonsterProperty = "ID";
    public const string ElevatorProperty = "elevator";
    public const string PlayerProperty = "PlayerPoint";

    public Action OnReadyToStart;

    [Bind] private NavMeshManager m_NavMeshManager;
    [Bind] private Rect m_MapCanMove;
    private List<TileObject> m_MonsterPoints;
    private TileObject m_PlayerPoint;
    private TileObject m_ElevatorPos;
    private ElevatorObj m_ElevatorObj;

    public NavMeshManager NavMeshManager => m_NavMeshManager;

    public Rect MapCanMove => m_MapCanMove;

    public ElevatorObj Elevator => m_ElevatorObj;

    public void OnLoadWithStart()
    {
        foreach (TileObject point in m_MonsterPoints)
            ActorFactory.I.CreateAndAddToMap(point.GetInt(MonsterProperty), point.SceneObject.Position, null);

        PlaceElevator();
        AddPlayer(m_PlayerPoint.SceneObject.Position);
        Camera2D.Instance.FollowPlayer();
        // Raised last, so a listener already finds the enemies, the player and Elevator in place.
        OnReadyToStart?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        List<TileObject> objects = SceneObject.GetAllInChildren<TileObject>();
        m_MonsterPoints = objects.FindAll(obj => obj.HasProperty(MonsterProperty));
        // Find takes the first match and gives null if there is none, so the map needs one object
        // with each of these two properties before it is loaded.
        m_ElevatorPos = objects.Find(obj => obj.HasProperty(ElevatorProperty));
        m_PlayerPoint = objects.Find(obj => obj.HasProperty(PlayerProperty));
        ShowLightsFor(LevelType.Tutotial);
    }

    protected override void Register()
    {
        base.Register();
        EventHub.I.OnTutorialLevelFinish += OnTutorialLevelFinish;
    }

    protected override void Unregister()
    {
        base.Unregister();
        EventHub.I.OnTutorialLevelFinish -= OnTutorialLevelFinish;
    }

    private static void OnEnterElevator(ElevatorObj obj) => ShowEnterButton(EventHub.I.NotifyEnterElevatorInTutorialLevel);

    private static void OnExitElevator(ElevatorObj obj) => HideEnterButton();

    private static IEnumerator LeaveForBase()
    {
        // A map is not left while its clear still waits.
        while (MapSceneManager.I.CurSceneClearing)
            yield return null;

        MapSceneManager.I.ExitCurScene();
        MapSceneManager.I.ReturnBaseWithTrialComplete();
    }

    private void PlaceElevator()
    {
        SceneObject elevator = AssetManager.LoadElevator(MapModeObj.BaseElevatorTemplate, m_ElevatorPos.SceneObject);
        // Half the width across and the full height down: with 100 pixels per unit, an object of
        // 200 by 100 pixels gives (1, -1).
        elevator.LocalPosition = new Vector2(m_ElevatorPos.Width / PixelsPerUnit * 0.5f, -m_ElevatorPos.Height / PixelsPerUnit);
        m_ElevatorObj = elevator.Get<ElevatorObj>();
        m_ElevatorObj.PlayOpen();
        m_ElevatorObj.Action_OnEnterEnterTrigger = OnEnterElevator;
        m_ElevatorObj.Action_OnExitEnterTrigger = OnExitElevator;
    }

    private void OnTutorialLevelFinish()
    {
        Board(m_ElevatorObj);
        GameCore.I.Get<LevelManager>().StopLevel();
        m_ElevatorObj.PlayCloseAndLeave(
            () => MapSceneManager.I.ClearScene(true, true, null, false),
            () => StartRoutine(LeaveForBase()),
            FadeOutOnBlackout);
    }
}
