/*
 * Plays the arrival while keeping the player on the lift. PlayArrive locks the player's movement
 * and fixes the camera, OnLateFrame holds the player to the lift's point, and OnStateExit hands
 * control and camera back once the animator leaves the arrive state.
 */
namespace Orvix;

/// <summary>The lift that carries the player into the training range.</summary>
public class RangeElevator : Behaviour
{
    public const string ArriveState = "arrive";

    private Animator m_Ani;
    private FacilityPlayerPoint m_PlayerPoint;
    private bool m_Following;
    private Action OnArrive;

    public Vector2 PointPos => m_PlayerPoint.SceneObject.Position;

    public void PlayArrive(Action onArrive)
    {
        m_Ani.Play(ArriveState, 0);
        OnArrive = onArrive;
        m_Following = true;
        MapScene.CurPlayerObj.MoveSwitch = false;
        Camera2D.Instance.FixPosition(SceneObject.Position);
    }

    protected override void OnCreated()
    {
        m_Ani = SceneObject.GetInChildren<Animator>();
        m_PlayerPoint = SceneObject.GetInChildren<FacilityPlayerPoint>();
        m_Ani.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);
    }

    protected override void OnLateFrame()
    {
        if (m_Following)
            m_PlayerPoint.HoldPlayer();
    }

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        // The callback is told of exits from other states as well, which must not end the ride.
        if (!state.IsName(ArriveState))
            return;

        m_Following = false;
        Action onArrive = OnArrive;
        // Emptied before the call, so a later exit can't run the same callback twice.
        OnArrive = null;
        onArrive?.Invoke();
        Camera2D.Instance.FollowPlayer();
        MapScene.CurPlayerObj.MoveSwitch = true;
        m_PlayerPoint.HoldPlayer();
    }
}
