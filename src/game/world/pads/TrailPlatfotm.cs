/*
 * Turns the player's contact into pause, enter and exit events on the hub, with a waking or
 * winding-down animation in between. The collider hooks record the contact and start
 * FollowContact, which runs once at a time and picks up later changes by itself. Hub events in
 * turn play the idle loops and the finish.
 */
namespace Orvix;

/// <summary>The platform of a rail level, which pushes on once it has woken up under the player.</summary>
public class TrailPlatfotm : Behaviour
{
    public const string plat_activate = "plat_activate";
    public const string plat_activate_idle = "plat_activated_idle";
    public const string plat_finish = "plat_finish";
    public const string plat_finish_idle = "plat_finish_idle";
    public const string plat_unactivated = "plat_unactivated";
    public const string plat_unactivated_idle = "plat_unactivated_idle";

    public Action OnEnterTrailPlatform;

    [Bind] private Skeleton m_Ani;
    /// <summary>
    /// True while FollowContact runs; contact changes are then only recorded, so two routines never
    /// play against each other.
    /// </summary>
    private bool m_IsTransing;
    private bool m_Contacting;
    private bool m_Finished;

    /// <summary>Whether the player stands on it, whatever its animation is doing.</summary>
    public bool Contacting => m_Contacting;

    public void PlayInactive() => m_Ani.SetAnimation(0, plat_unactivated_idle, true);

    public void PlayFinished()
    {
        m_Finished = true;
        m_Ani.SetAnimation(0, plat_finish_idle, true);
    }

    protected override void OnCreated()
    {
        EventHub hub = EventHub.I;
        hub.OnGameFreeze += OnGameFreeze;
        hub.OnActiveTrailPlatform += PlayActive;
        hub.OnInactiveTrailPlatform += PlayInactive;
        hub.OnFinishTrailPlatform += OnFinishTrailPlatform;
    }

    protected override void OnDestroyed()
    {
        EventHub hub = EventHub.I;
        hub.OnGameFreeze -= OnGameFreeze;
        hub.OnActiveTrailPlatform -= PlayActive;
        hub.OnInactiveTrailPlatform -= PlayInactive;
        hub.OnFinishTrailPlatform -= OnFinishTrailPlatform;
    }

    protected override void OnTriggerBegin(Collider other) => OnContactChanged(other, true);

    protected override void OnTriggerEnd(Collider other) => OnContactChanged(other, false);

    private void OnContactChanged(Collider other, bool contacting)
    {
        if (!other.SceneObject.TryGet(out PlayerObject _))
            return;

        // Recorded ahead of the check, so that a running routine sees the change and Contacting
        // stays right even after the finish.
        m_Contacting = contacting;
        if (!m_IsTransing && !m_Finished && IsRunning)
            StartRoutine(FollowContact());
    }

    /// <summary>Wakes up or winds down, again and again until the player's contact has stayed the same throughout.</summary>
    private IEnumerator FollowContact()
    {
        m_IsTransing = true;
        bool activating;
        do
        {
            // If the player steps on and leaves during the waking animation, this is true and the
            // contact false at its end, so the loop runs again with the winding down and only the
            // exit event follows. A step off and back on within one animation changes nothing, as
            // only the contact at its end is compared.
            activating = m_Contacting;
            EventHub.I.NotifyTrailPlatformPause();
            if (activating)
                OnEnterTrailPlatform?.Invoke();
            yield return m_Ani.PlayToEnd(activating ? plat_activate : plat_unactivated);
        }
        while (activating != m_Contacting);

        // Cleared before the events go out, so a contact change during them can start a new
        // routine.
        m_IsTransing = false;
        if (activating)
            EventHub.I.NotifyEnterTrailPlatformArea();
        else
            EventHub.I.NotifyExitTrailPlatformArea();
    }

    private void PlayActive() => m_Ani.SetAnimation(0, plat_activate_idle, true);

    private void OnFinishTrailPlatform()
    {
        // From here on contact starts no new transition that would replace the finish animation.
        m_Finished = true;
        m_Ani.SetAnimation(0, plat_finish, false);
        m_Ani.AddAnimation(0, plat_finish_idle, true);
    }

    private void OnGameFreeze(bool freeze) => m_Ani.TimeScale = freeze ? 0f : 1f;
}
