namespace Orvix.Facility;

/// <summary>The lift that takes the player down to the training range.</summary>
public class RangeNormal : FacilityObj
{
    public const string OutState = "out";

    private FacilityPlayerPoint m_PlayerPoint;
    private bool m_Following;
    private Action OnOut;

    public void PlayOut(Action onComplete)
    {
        PlayOut();
        OnOut = onComplete;
        m_Following = true;
        Camera2D.Instance.FixPosition();
        MapScene.CurPlayerObj.MoveSwitch = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PlayerPoint = SceneObject.GetInChildren<FacilityPlayerPoint>();
    }

    protected override void OnLateFrame()
    {
        if (m_Following)
            m_PlayerPoint.HoldPlayer();
    }

    protected override void OnStateExit(AnimatorStateInfo state)
    {
        base.OnStateExit(state);
        if (!state.IsName(OutState))
            return;

        m_Following = false;
        Action onOut = OnOut;
        OnOut = null;
        onOut?.Invoke();

        // By now this is the range's player, whom the lift there takes over in the same frame.
        MapScene.CurPlayerObj.MoveSwitch = true;
        m_PlayerPoint.HoldPlayer();
    }
}
