/*
 * Turns contacts with the trigger area into animations and reports, and plays the departure and
 * the return. Everything runs on track 0 of the skeleton, and the name of the animation there
 * serves as state: while it is OutAni, Leaving holds and contacts are ignored. Events inside the
 * animations time when the player is removed or shown, and the callers' callbacks run as the
 * animations complete.
 */
namespace Orvix;

/// <summary>An elevator of the home base, which stirs as the player comes near and carries them to a run and back.</summary>
public class BaseElevator : Behaviour
{
    public const string StandbyAni = "standby_idle";
    public const string EvokeEnterAni = "evoke_enter";
    public const string EvokeIdleAni = "evoke_idle";
    public const string EvokeLeaveAni = "evoke_leave";
    public const string OutAni = "out";
    public const string BackAni = "back";
    public const string PlayerRemoveEvent = "player_remove";
    public const string PlayerShowEvent = "player_show";

    public Action<BaseElevator> OnEnterBaseElevatorArea;
    public Action<BaseElevator> OnExitBaseElevatorArea;

    [Bind] private Skeleton m_Ani;
    [Bind(Optional = true)] private SortingGroup m_DoorPartRenderer;
    [Bind(Optional = true)] private TriggerArea m_TriggerArea;
    [Bind(Optional = true)] private SceneObject m_NotWorkingObstacle;
    [Bind(Optional = true)] private BaseElevatorType m_ElevatorType;

    public BaseElevatorType ElevatorType => m_ElevatorType;

    public bool Working { get; private set; } = true;

    public SortingGroup DoorPart => m_DoorPartRenderer;

    /// <summary>Whether the player stands in its area, and is not being taken away by it.</summary>
    public bool PlayerInside => m_TriggerArea is { Contacting: true } && !Leaving;

    // Boarding moves the player and then removes them; neither contact may replace the departure.
    private bool Leaving => IsPlaying(OutAni);

    public void PlayIdle() => m_Ani.SetAnimation(0, StandbyAni, false);

    public void PlayEvokeIdle() => m_Ani.SetAnimation(0, EvokeIdleAni, false);

    public void PlayCloseAndLeave(Action onComplete)
    {
        PlayerObject player = MapScene.CurPlayerObj;
        player.SetPos(GetPlayerPosition());
        // The removal waits for the animation's own event, so the player stays visible on the
        // elevator until then; onComplete follows at the end and may be null.
        m_Ani.SetAnimation(0, OutAni, false)
            .At(PlayerRemoveEvent, GameCore.I.Get<PlayerManager>().RemovePlayerAtLeaveScene)
            .Then(onComplete);
        Camera2D.Instance.Target = null;
        player.MoveSwitch = false;
    }

    public void PlayBackAndOpen(Action onShowPlayer, Action onComplete)
    {
        m_Ani.SetAnimation(0, BackAni, false).At(PlayerShowEvent, onShowPlayer).Then(onComplete);
        // Pins the camera to the elevator, as far as its move area allows; nothing here sets it
        // following again.
        Camera2D.Instance.FixPosition(SceneObject.Position);
    }

    public void SetTriggerAreaEnable(bool enable) => m_TriggerArea?.SceneObject.SetActive(enable);

    /// <summary>
    /// An elevator out of order puts up its obstacle and no longer stirs, but it still reports the
    /// player's coming and going.
    /// </summary>
    public void SetWorking(bool working)
    {
        Working = working;
        m_NotWorkingObstacle?.SetActive(!working);
    }

    /// <summary>
    /// Uses the bone name of ElevatorObj, so this skeleton must have a bone of that name too.
    /// </summary>
    public Vector2 GetPlayerPosition() => m_Ani.BonePosition(ElevatorObj.PlayerBone);

    protected override void OnCreated()
    {
        // Without a trigger area no contact arrives, and PlayerInside stays false.
        if (m_TriggerArea == null)
            return;

        m_TriggerArea.Action_OnEnter = OnEnter;
        m_TriggerArea.Action_OnExit = OnExit;
    }

    private bool IsPlaying(string animation) => m_Ani.Current(0)?.Name == animation;

    private void OnEnter()
    {
        if (Leaving)
            return;

        // An elevator already in its evoked idle isn't made to play its entrance again; otherwise
        // the idle loop is queued behind it.
        if (Working && !IsPlaying(EvokeIdleAni))
        {
            m_Ani.SetAnimation(0, EvokeEnterAni, false);
            m_Ani.AddAnimation(0, EvokeIdleAni, true);
        }

        OnEnterBaseElevatorArea?.Invoke(this);
    }

    private void OnExit()
    {
        if (Leaving)
            return;

        if (Working)
        {
            m_Ani.SetAnimation(0, EvokeLeaveAni, false);
            m_Ani.AddAnimation(0, StandbyAni, true);
        }

        OnExitBaseElevatorArea?.Invoke(this);
    }
}
