/*
 * Sets up a challenge run and keeps its tribute score. InitChallenge builds the levels from the
 * trial's rows and seeds the run's own generator from the one passed in. AddTributeProgress then
 * scales each kill's worth by the run's difficulty affixes and turns full portions into awards,
 * carrying the rest over.
 */
namespace Orvix.TrialManagement;

public partial class TrialData
{
    public void InitChallenge(int difficulty, SRandom srand)
    {
        CsvManager tables = CsvManager.Instance;
        CsvTrial trial = CsvTrial.Challenge;
        m_TrialType = TrialType.Challenge;
        m_AreaID = trial.area;
        m_LevelIndex = 0;

        int difficultyRow = tables.GetCsvChallengeDifficulty(difficulty).difficulty;
        // Each level draws its seed from srand, so the sort by id fixes which level gets which
        // draw.
        m_ChallengeLevels =
        [
            .. tables.CsvLevelDic.Values
                .Where(row => row.trial == trial.id)
                .OrderBy(row => row.id)
                .Select(row => LevelData.Create(row.id, difficultyRow, TrialType.Challenge, TrialDropType.None, srand)),
        ];

        CsvLevel[] bossLevels = [.. tables.CsvLevelDic.Values.Where(row => row.type == LevelType.Boss)];
        foreach (LevelData level in m_ChallengeLevels.Where(level => level.LevelType == LevelType.ChallengeBoss))
            level.SetBossLevelByChallenge(bossLevels.GetRandomOne(srand).id);

        m_ChallengeDifficulty = difficulty;
        m_SelectedLevels = new LevelData[m_ChallengeLevels.Length];
        m_Srand = new SRandom(srand.Next());
    }

    public int GetTributeScaleByDifficultyAffix()
    {
        int points = 0;
        foreach (DifficultyAffixData affix in m_DifficultyAffixDatas)
            points += affix.Csv.point * affix.Lv;
        if (points == 0)
            return 0;

        int perPoint = 0;
        foreach (CsvAreaDifficultyAward award in CsvManager.Instance.CsvAreaDifficultyAwardDic.Values)
        {
            // The last row that qualifies wins, so this relies on rows coming in rising order of
            // id.
            if (award.id <= points)
                perPoint = award.level;
        }

        return perPoint * points;
    }

    /// <summary>Counts a kill's worth towards the next tribute; gives the number of tributes that it completes.</summary>
    public int AddTributeProgress(int v)
    {
        MiscCfg tuning = MiscCfg.Instance;
        // In whole numbers: a scaled bonus of 500 makes 10500 / 10000, so a worth of 100 counts as
        // 105 and a worth of 10 stays 10.
        m_TributeProgress += v * (GetTributeScaleByDifficultyAffix() * tuning.ChallengePointScale / 100 + 10000) / 10000;
        if (m_TributeProgress < tuning.TributePerAward)
            return 0;

        // One kill can complete several: 250 points at 100 per award give 2 and leave 50.
        int awards = m_TributeProgress / tuning.TributePerAward;
        m_TributeProgress -= awards * tuning.TributePerAward;
        m_TributeValue += awards;
        return awards;
    }

    public void AddChallengeTributes(List<DropItem> drops) => m_ChallengeTributes.AddRange(drops);

    public void CostChallengeHeal()
    {
        m_HealUsed = true;
        m_ChallengeHealTimes--;
    }

    public void AddChallengeHeal() => m_ChallengeHealTimes++;

    public void EscapeFromChallenge() => m_Escape = true;
}
