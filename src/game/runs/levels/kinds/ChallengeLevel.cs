/*
 * Counts waves down from the row's number. Each OnTimeElapsed sends at most one, and only while
 * the monsters left, elites included, are below the configured minimum. Once no wave is left to
 * send, the level ends with the last monster, or earlier as a loss if the player dies.
 */
namespace Orvix.LevelManagement;

/// <summary>The waves of a challenge: thick with elites, sent before the last has thinned out, and without drops.</summary>
public class ChallengeLevel() : Level(LevelType.ChallengeLevel)
{
    private int m_Wave;

    public override void Init(CsvLevel csvLevel, LevelData levelData)
    {
        base.Init(csvLevel, levelData);
        m_Wave = csvLevel.wave;
    }

    public override bool EndCondition() => m_PlayerDead || (m_Wave <= 0 && CountMonsters(withElites: true) == 0);

    public override bool WinCondition() => !m_PlayerDead;

    public override void OnTimeElapsed(float f)
    {
        base.OnTimeElapsed(f);
        if (m_Wave > 0 && CountMonsters(withElites: true) < MiscCfg.Instance.ChallengeEnemyMinCount)
        {
            m_Wave--;
            CreateEnemy();
        }
    }

    public void CreateEnemy()
    {
        MiscCfg tuning = MiscCfg.Instance;
        int elites = m_Srand.Next100() < tuning.ChallengeOneElitePercent ? 1 : 2;
        // Elites go first: with two elites and a formation count of 5, two elite and three normal
        // formations come, and a count of 1 still sends both elites.
        for (int i = 0; i < Math.Max(elites, tuning.ChallengeFormationCount); i++)
        {
            CsvFormation formation = Tables.GetCsvFormation(i < elites ? m_Csv.elite_formation : m_Csv.normal_formation);
            CreateEnemyByFormation(formation, static enemy => enemy.DropEnable = false);
        }
    }
}
