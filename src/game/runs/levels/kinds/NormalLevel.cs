/*
 * Sends waves one at a time from OnTimeElapsed. Init loads their number and both formations;
 * m_LeftWave counts down to the end, while m_WaveCount counts up to place the elite waves. With no
 * wave left, the level ends when no monster stands.
 */
namespace Orvix.LevelManagement;

/// <summary>Waves of one formation, each sent when the last is all but beaten; every fifth brings elites.</summary>
public class NormalLevel() : Level(LevelType.Normal)
{
    private const int ELITE_WAVE_INTERVAL = 5;

    private int m_LeftWave;
    private int m_WaveCount;
    private CsvFormation m_NormalFormation;
    private CsvFormation m_EliteFormation;

    public override void Init(CsvLevel csvLevel, LevelData levelData)
    {
        base.Init(csvLevel, levelData);
        m_LeftWave = csvLevel.wave;
        m_NormalFormation = Tables.GetCsvFormation(csvLevel.normal_formation);
        m_EliteFormation = Tables.GetCsvFormation(csvLevel.elite_formation);
    }

    public override bool EndCondition() => m_PlayerDead || (m_LeftWave <= 0 && CurrentLevelCleared());

    public override bool WinCondition() => !m_PlayerDead;

    public override void OnTimeElapsed(float f)
    {
        base.OnTimeElapsed(f);
        if (m_LeftWave <= 0 || !CurrentWaveCleared())
            return;

        m_LeftWave--;
        m_WaveCount++;
        // Elites join waves 5, 10 and so on besides the normal formation; without an elite
        // formation those waves are ordinary.
        if (m_WaveCount % ELITE_WAVE_INTERVAL == 0 && m_EliteFormation != null)
            CreateEnemyByFormation(m_EliteFormation);
        CreateEnemyByFormation(m_NormalFormation);
    }

    /// <summary>
    /// One straggler does not hold up the next wave, nor does a living elite, since elites are not
    /// counted.
    /// </summary>
    public bool CurrentWaveCleared() => CountMonsters(withElites: false) < 2;

    public bool CurrentLevelCleared() => CountMonsters(withElites: true) == 0;
}
