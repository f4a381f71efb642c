/*
 * Ends practice when the player dies or the manual exit event comes, and never counts as a win.
 */
namespace Orvix.LevelManagement;

/// <summary>Practice in the training range, until the player leaves or falls.</summary>
public class RangeLevel() : Level(LevelType.Range)
{
    private bool m_ManualEnd;

    public override bool EndCondition() => m_PlayerDead || m_ManualEnd;

    public override bool WinCondition() => false;

    protected override void EventRegister()
    {
        base.EventRegister();
        EventHub.I.OnManualEndRangeLevel += OnManualEndRangeLevel;
        // Deaths here come by their own event, handled by the inherited OnPlayerDied.
        EventHub.I.OnPlayerDieInRange += OnPlayerDied;
    }

    protected override void EventUnregister()
    {
        base.EventUnregister();
        EventHub.I.OnManualEndRangeLevel -= OnManualEndRangeLevel;
        EventHub.I.OnPlayerDieInRange -= OnPlayerDied;
    }

    private void OnManualEndRangeLevel()
    {
        // Set before CheckEnd, because EndCondition reads it.
        m_ManualEnd = true;
        CheckEnd();
    }
}
