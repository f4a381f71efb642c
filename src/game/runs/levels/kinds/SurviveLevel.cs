/*
 * Ends the level when the time limit is reached, or earlier as a loss if the player dies.
 */
namespace Orvix.LevelManagement;

/// <summary>Stay alive until the time is up.</summary>
public class SurviveLevel() : Level(LevelType.Survive)
{
    public override void Init(CsvLevel csvLevel, LevelData levelData)
    {
        base.Init(csvLevel, levelData);
        m_TimeLimit = csvLevel.time_param;
    }

    /// <summary>
    /// Seconds against milliseconds: a limit of 60000 is reached after 60 seconds.
    /// </summary>
    public override bool EndCondition() => m_PlayerDead || m_Elapsed * 1000f >= m_TimeLimit;

    public override bool WinCondition() => !m_PlayerDead;
}
