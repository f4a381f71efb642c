/*
 * Keeps one sharing request on the organ's current brain, and m_Brain remembers which brain must
 * be released.
 */
namespace Orvix;

/// <summary>Makes the organ's brain share the highest attack speed among its organs.</summary>
public sealed class AffixBrainShareHighestAtkSpd : AffixEffectAtOnce
{
    private BrainNode m_Brain;

    public override void OnAttach(SkillAffix skillAffix)
    {
        SkillNode.onAfterConnectedToBrain += StartSharing;
        SkillNode.onBeforeDisconnectFromBrain += StopSharing;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        SkillNode.onAfterConnectedToBrain -= StartSharing;
        SkillNode.onBeforeDisconnectFromBrain -= StopSharing;
        StopSharing();
        base.OnDetch(skillAffix);
    }

    private void StartSharing()
    {
        // Releasing first keeps requests paired when a connection is announced twice.
        StopSharing();
        m_Brain = SkillNode.connectedBrainNode;
        m_Brain.AffectShareHighestAtkSpd();
    }

    /// <summary>
    /// Clearing m_Brain makes a second call do nothing, so detaching after a disconnect releases
    /// only once.
    /// </summary>
    private void StopSharing()
    {
        m_Brain?.UnaffectShareHighestAtkSpd();
        m_Brain = null;
    }
}
