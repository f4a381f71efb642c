/*
 * Runs a room of practice targets, one created at each matching marker when the player arrives. A
 * target's removal reaches OnRemoveActor, which queues its place with a countdown; OnUpdate runs
 * the countdowns down and creates a new target when one ends. A refresh skips the waiting: it
 * removes the targets still standing, fills the markers again and empties the queue. Register and
 * Unregister tie the updates and the refresh event to the time the map is open.
 */
namespace Orvix;

/// <summary>The training range, whose practice targets come back after the delay that the player chose.</summary>
public class RangeScene : MapScene, IWithNavMesh, ICanMoveRange, IUpdate
{
    /// <summary>The map's object layer that holds the target markers.</summary>
    public const string TransName = "Targets";

    public const string MarkerType = "frozeneggplant";
    public const int ActorID = 20025;

    // Places and countdowns, not actors: a dead actor is recycled sooner than the longest delay.
    private readonly List<(Vector2 Pos, float SecondsLeft)> WaitAddActor = [];

    [Bind] private RangeElevator m_RangeElevator;
    [Bind] private NavMeshManager m_NavMeshManager;
    [Bind] private Rect m_MapCanMove;

    public NavMeshManager NavMeshManager => m_NavMeshManager;

    public Rect MapCanMove => m_MapCanMove;

    private static GameSetting GameSetting => GameSetting.instance;

    public void OnLoadRangeScene(Action onArrive)
    {
        AddPlayer(m_RangeElevator.PointPos);
        AddAllRangeActor();
        m_RangeElevator.PlayArrive(onArrive);
    }

    public void OnUpdate(float deltaTime)
    {
        for (int i = 0; i < WaitAddActor.Count; i++)
        {
            (Vector2 pos, float secondsLeft) = WaitAddActor[i];
            secondsLeft -= Time.Delta;
            if (secondsLeft > 0f)
            {
                WaitAddActor[i] = (pos, secondsLeft);
                continue;
            }

            // The next entry slides into the freed index, so the step back keeps it from being
            // skipped: after removing entry 1, i drops to 0 and the loop raises it to 1 again.
            WaitAddActor.RemoveAt(i--);
            AddRangeActor(pos);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowLightsFor(LevelType.Range);
    }

    protected override void Register()
    {
        base.Register();
        EventHub.I.OnRefreshRangeScene += OnRefreshRangeScene;
        GameDriver.I.RegUpdate(this, true);
    }

    protected override void Unregister()
    {
        base.Unregister();
        EventHub.I.OnRefreshRangeScene -= OnRefreshRangeScene;
        GameDriver.I.RegUpdate(this, false);
        // Countdowns still running are dropped with the map, so no target is created from them
        // after it closes.
        WaitAddActor.Clear();
    }

    protected override void OnRemoveActor(Actor actor, ActorRemoveType reason)
    {
        // An actor is placed by its feet, but its position is the middle of its body.
        Vector2 feet = GetActorObj(actor)?.BottomTrans?.Position ?? actor.ActorData.Pos;
        base.OnRemoveActor(actor, reason);
        RangeSceneFrequencyOption frequency = GameSetting.RangeSceneFrequencyOption;
        // Removal by SceneClear queues nothing, or clearing and refreshing would bring targets
        // back. The delay is looked up now, so a changed setting leaves running countdowns as they
        // are.
        if (reason != ActorRemoveType.SceneClear && actor.Csv.id == ActorID && frequency != RangeSceneFrequencyOption.Never)
            WaitAddActor.Add((feet, RangeSceneContentSetting.FrequencyOptionsDic[frequency]));
    }

    /// <summary>
    /// The hit points are read from the setting at each creation, so a new choice reaches only
    /// targets made after it.
    /// </summary>
    private static void AddRangeActor(Vector2 pos) => ActorFactory.I.CreateAndAddToMap(ActorID, pos,
        actor => actor.ActorData.BasicHP = RangeSceneContentSetting.HPOptionsDic[GameSetting.RangeSceneHP]);

    private void AddAllRangeActor()
    {
        foreach (TileObject marker in SceneObject.FindDescendant(TransName).GetAllInChildren<TileObject>())
        {
            if (marker.Type == MarkerType)
                AddRangeActor(marker.SceneObject.Position);
        }
    }

    private void OnRefreshRangeScene()
    {
        ActorManager actors = GameCore.I.Get<ActorManager>();
        // ToArray finishes the search before the first removal, so removing targets cannot disturb
        // the collection being walked.
        foreach (Actor target in ActorObjs.Select(obj => obj.Actor).Where(actor => actor.Csv.id == ActorID).ToArray())
            actors.RemoveActor(target, ActorRemoveType.SceneClear);

        AddAllRangeActor();
        // Every marker has just been given a target, so a countdown left in the queue would put a
        // second one on the same spot.
        WaitAddActor.Clear();
    }
}
