/*
 * Holds the player on its moving point from PlayBack until the animator leaves the back state,
 * then runs the caller's callback. BaseScene.ReturnThrough switches it on, adds the player at
 * PlayerPos and only then calls PlayBack.
 */
namespace Orvix.Facility;

/// <summary>A facility that is shown only to carry the player back into the base; it starts doing so when switched on.</summary>
public class SpecialReturnFacility : FacilityObj
{
    public const string BackState = "back";

    private FacilityPlayerPoint m_PlayerPoint;
    private bool m_Following;
    private Action OnBack;

    public void PlayBack(Action cb)
    {
        m_Following = true;
        OnBack = cb;
        Camera2D.Instance.FixPosition(SceneObject.Position);
    }

    public Vector2 PlayerPos() => m_PlayerPoint.SceneObject.Position;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PlayerPoint = SceneObject.GetInChildren<FacilityPlayerPoint>();
    }

    /// <summary>
    /// Runs each frame of the ride, since the point moves with the animation.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (m_Following)
            m_PlayerPoint.HoldPlayer();
    }

    protected override void OnStateExit(AnimatorStateInfo state)
    {
        base.OnStateExit(state);
        if (!state.IsName(BackState))
            return;

        m_Following = false;
        Action onBack = OnBack;
        // Cleared before the call, so the callback runs once and may itself set a new one.
        OnBack = null;
        onBack?.Invoke();
        m_PlayerPoint.HoldPlayer();
    }
}
