/*
 * Builds the TrialData for each kind of run but neither stores nor starts it; the Enter methods do
 * that. CreateNewTrial chooses the boss or normal form by the table row's type, and both forms
 * share GetDifficulty and receive the area's affixes after their Init call. They also get a new
 * generator seeded from the caller's, while tutorial and challenge trials are handed the caller's
 * generator itself.
 */
namespace Orvix.TrialManagement;

public partial class TrialManager
{
    public const int LevelsPerFloor = 2;

    private const int TutorialDifficulty = 1;

    public TrialData CreateNewTrial(int trialID, SRandom srand) => CreateNewTrial(CM.GetCsvTrial(trialID), srand);

    public TrialData CreateNewTrial(CsvTrial csvTrial, SRandom srand) =>
        csvTrial.type == TrialType.Boss ? CreateBossTrial(csvTrial, srand) : CreateNormalTrial(csvTrial, srand);

    public TrialData CreateNormalTrial(CsvTrial csvTrial, SRandom srand)
    {
        CsvDifficultyData difficulty = GetDifficulty(csvTrial);
        Dictionary<TrialDropType, int> dropWeights = GetUnlockedDropWeights(difficulty);
        var levels = new LevelData[difficulty.floor_count][];
        for (int step = 0; step < levels.Length; step++)
        {
            levels[step] = Array.ConvertAll(dropWeights.GetRandomWithWeight(LevelsPerFloor, srand), dropType =>
            {
                // The drop type's number is the key into the level type table, so renumbering the
                // enum would pick other rows.
                LevelType levelType = CM.GetCsvLevelType((int)dropType).LevelWeight.GetRandomOneWithWeight(srand);
                return LevelData.Create(csvTrial.LevelDic[levelType].id, difficulty.id, TrialType.Normal, dropType, srand);
            });
        }

        var trial = new TrialData();
        // The second array starts with one empty slot per floor. The seed is drawn after the
        // levels, so moving this draw would change what a given seed produces.
        trial.InitNormal(csvTrial.id, csvTrial.area, levels, new LevelData[levels.Length], new SRandom(srand.Next()));
        AddAreaDifficultyAffix(trial);
        return trial;
    }

    public TrialData CreateBossTrial(CsvTrial csvTrial, SRandom srand)
    {
        var trial = new TrialData();
        trial.InitBoss(csvTrial.id, csvTrial.area, csvTrial.BossLevel.id, GetDifficulty(csvTrial).id, new SRandom(srand.Next()));
        AddAreaDifficultyAffix(trial);
        return trial;
    }

    public TrialData CreateTutorialTrial(int id, SRandom srand)
    {
        var trial = new TrialData();
        // The one id names both the trial and its only level.
        trial.InitTutorial(id, LevelData.Create(id, TutorialDifficulty, TrialType.Tutorial, TrialDropType.None, srand), srand);
        return trial;
    }

    public TrialData CreateFinalChallenge(int difficulty, SRandom srand)
    {
        var trial = new TrialData();
        trial.InitChallenge(difficulty, srand);
        return trial;
    }

    public void AddAreaDifficultyAffix(TrialData trial)
    {
        foreach ((int id, int level) in GameData.instance.GetAreaData(trial.AreaID).AreaDifficultyDic)
        {
            // An affix stored at level 0 is not added to the trial.
            if (level != 0)
                trial.AddDifficultyAffix(id, level);
        }
    }

    /// <summary>A copy, because the table's row is shared by every later run.</summary>
    private static Dictionary<TrialDropType, int> GetUnlockedDropWeights(CsvDifficultyData difficulty)
    {
        var weights = new Dictionary<TrialDropType, int>(difficulty.DropWeight);
        // Locked types keep their key with weight 0, and Gene and GeneFragment share one unlock.
        if (!GameData.instance.BatteryDropEnable())
            weights[TrialDropType.Battery] = 0;
        if (!GameData.instance.GeneRelatedDropEnable())
            weights[TrialDropType.Gene] = weights[TrialDropType.GeneFragment] = 0;
        return weights;
    }

    private CsvDifficultyData GetDifficulty(CsvTrial csvTrial)
    {
        GameData save = GameData.instance;
        // With dynamic difficulty on, the recorded trial's difficulty replaces the row's own: a
        // row of 3 with a recorded trial of 5 gives 5. If no such trial is found, the row's own is
        // used.
        CsvTrial hardestWon = save.m_DynamicDifficultyEnabled ? CM.GetCsvTrial(save.m_HighestCompleteTrial) : null;
        return CM.GetCsvDifficultyData((hardestWon ?? csvTrial).difficulty);
    }
}
