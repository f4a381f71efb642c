/*
 * Filters trigger events by the PlayerObject component and passes the player's entry and exit to
 * two optional callbacks.
 */
namespace Orvix;

/// <summary>A trigger zone that reports the player walking in and out.</summary>
public class TriggerArea : Behaviour
{
    public Action Action_OnEnter;
    public Action Action_OnExit;

    protected bool m_Contacting;

    public bool Contacting => m_Contacting;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!IsPlayer(other))
            return;

        // Set before the callback runs, so a handler that reads Contacting already sees true.
        m_Contacting = true;
        Action_OnEnter?.Invoke();
    }

    protected override void OnTriggerStay(Collider other) => m_Contacting = true;

    protected override void OnTriggerEnd(Collider other)
    {
        if (!IsPlayer(other))
            return;

        // Cleared first, so an exit handler reads false.
        m_Contacting = false;
        Action_OnExit?.Invoke();
    }

    private static bool IsPlayer(Collider other) => other.SceneObject.Get<PlayerObject>() != null;
}
