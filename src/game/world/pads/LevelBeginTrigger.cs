/*
 * Reports the player's contact through OnEnterTrigger and shows the pad's state on animation track
 * 0. SetEnable decides whether contact is felt, while the Play methods change only the look, so a
 * caller has to set both.
 */
namespace Orvix;

/// <summary>The pad that the player steps on to start a level.</summary>
public class LevelBeginTrigger : Behaviour
{
    public const string inactive_idle = "plat_unactivated_idle";
    public const string active = "plat_activate";
    public const string finish = "plat_finish";
    public const string finish_idle = "plat_finish_idle";

    public Action OnEnterTrigger;
    public Action OnActiveComplete;

    [Bind] private Skeleton m_Ani;
    private BoxCollider m_TriggerBox;
    private bool m_Enable = true;

    public bool Enable => m_Enable;

    public void SetEnable(bool v)
    {
        m_Enable = v;
        m_TriggerBox.Enabled = v;
    }

    public void PlayInactive() => m_Ani.SetAnimation(0, inactive_idle, true);

    public void PlayDisable() => m_Ani.SetAnimation(0, finish_idle, true);

    public void PlayActive()
    {
        // The handler hangs on the entry of this one animation, so OnActiveComplete is raised when
        // the activation ends, not after the finish animations queued behind it.
        m_Ani.SetAnimation(0, active, false).Completed += ActiveComplete;
        m_Ani.AddAnimation(0, finish, false);
        m_Ani.AddAnimation(0, finish_idle, true);
    }

    protected override void OnCreated()
    {
        m_TriggerBox = SceneObject.Get<BoxCollider>();
        EventHub.I.OnGameFreeze += OnGameFreeze;
    }

    protected override void OnDestroyed() => EventHub.I.OnGameFreeze -= OnGameFreeze;

    protected override void OnTriggerBegin(Collider other)
    {
        // Other colliders, such as those of enemies, pass without effect.
        if (other.SceneObject.TryGet(out PlayerObject _))
            OnEnterTrigger?.Invoke();
    }

    private void ActiveComplete(SkeletonTrackEntry entry) => OnActiveComplete?.Invoke();

    private void OnGameFreeze(bool freeze) => m_Ani.TimeScale = freeze ? 0f : 1f;
}
