/*
 * Ends the level on the elevator event, which wins it, or on the player's death, which does not.
 */
namespace Orvix.LevelManagement;

/// <summary>The escape that opens a new save, won by taking the elevator.</summary>
public class TutorialLevel() : Level(LevelType.Tutotial)
{
    private bool m_Continue;

    public override bool EndCondition() => m_PlayerDead || m_Continue;

    public override bool WinCondition() => m_Continue;

    protected override void EventRegister()
    {
        base.EventRegister();
        // The tutorial has its own death event, which leads to the inherited OnPlayerDied.
        EventHub.I.OnPlayerDieInTutorial += OnPlayerDied;
        EventHub.I.OnEnterElevatorInTutorialLevel += OnEnterElevatorInTutorialLevel;
    }

    protected override void EventUnregister()
    {
        base.EventUnregister();
        EventHub.I.OnPlayerDieInTutorial -= OnPlayerDied;
        EventHub.I.OnEnterElevatorInTutorialLevel -= OnEnterElevatorInTutorialLevel;
    }

    private void OnEnterElevatorInTutorialLevel()
    {
        // Must precede CheckEnd, since both conditions read it.
        m_Continue = true;
        CheckEnd();
    }
}
