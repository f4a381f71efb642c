/*
 * Tracks how far the player has come: SetTrial stores the running trial, EndTrial pays out its
 * loot and records a win, and ExitTrial clears it. EndTrial leaves the trial stored and needs one
 * to be set, so it has to run before ExitTrial. Questions about areas go through MakeSureAreaData,
 * which creates a missing entry, so even a check can add to the saved dictionary. A first win can
 * complete an area, which unlocks the next area and, for areas 1 and 2, a difficulty feature.
 */
namespace Orvix;

// The running trial, the areas and trials won, difficulty, and the tutorial.
public partial class GameData
{
    private const int FirstArea = 1;
    private const int SecondArea = 2;
    private const int GeneDropTrial = 102;
    private const int BatteryDropTrial = 104;

    /// <summary>Null between trials.</summary>
    public TrialData TrialData => m_TrialData;

    public Dictionary<int, AreaData> AreaData => m_AreaData;

    public int HighestCompleteTrial => m_HighestCompleteTrial;

    public bool DynamicDifficultyUnlocked => m_DynamicDifficultyUnlocked;

    public bool DynamicDifficultyEnabled => m_DynamicDifficultyEnabled;

    public bool AreaDifficultyUnlocked => m_AreaDifficultyUnlocked;

    public int ChallengeDifficulty => m_ChallengeDifficulty;

    public int MaxChallengeDifficulty => m_MaxChallengeDifficulty;

    public bool TutorialEnable => m_TutorialEnable;

    public GuideTaskData GuideTaskData => m_GuideTaskData;

    public bool TutorialEscapeFinished => m_TutorialEscapeFinished;

    public bool TutorialBattleFinished => m_TutorialBattleFinished;

    public bool TutorialBattleTaskCompleted => m_TutorialBattleTaskCompleted;

    public bool TutorialBattle2Finished => m_TutorialBattle2Finished;

    public bool TutorialLevelUpAndEnchantTaken => m_TutorialLevelUpAndEnchantTaken;

    public void SetTutorial(bool enable) => m_TutorialEnable = enable;

    public void SetGuideTaskData(GuideTaskData gtd) => m_GuideTaskData = gtd;

    public void FinishTutorialEscape() => m_TutorialEscapeFinished = true;

    public void FinishTutorialBattle() => m_TutorialBattleFinished = true;

    public void FinishTutorialBattle2() => m_TutorialBattle2Finished = true;

    public void TakeTutorialLevelUpAndEnchant() => m_TutorialLevelUpAndEnchantTaken = true;

    public void CompleteTutorialBattleTask() => m_TutorialBattleTaskCompleted = true;

    /// <summary>Stores the running trial; starting one makes everything owned so far no longer new.</summary>
    public void SetTrial(TrialData trial)
    {
        // Passing null only clears the trial. The marks are left alone then, so loot gained at the
        // end of a trial still counts as recent until the next one starts.
        m_TrialData = trial;
        if (trial == null)
            return;

        foreach (SkillNode organ in AllSkillNodes)
            organ.IsRecent = false;
        // Genes live in two separate lists, plugged in and in the inventory, so both have to be
        // walked.
        foreach (Gene gene in m_GenePluggedIn.Concat(m_GeneInventory))
            gene.IsRecent = false;
    }

    public void ExitTrial()
    {
        // The organs are discarded while the trial is still referenced, because SetTrial(null)
        // below drops that reference.
        m_TrialData?.DiscardUngrantedOrgans();
        CurHP = 0;
        SetTrial(null);
    }

    /// <summary>Hands over the loot of the trial that has just ended, and records a win.</summary>
    public void EndTrial()
    {
        // Loot is handed over whether the trial was won or not; only the recording of a win
        // depends on m_TrialWin.
        TrialData trial = m_TrialData;
        if (trial.m_GainItems != null)
        {
            // This comes before the boss fee, so lab points dropped for the same area are already
            // in the balance when the fee is taken.
            trial.m_GainItems.ForEach(GainItem);
            if (trial.m_TrialType == TrialType.Boss && trial.m_GainItems.Count > 0 && trial.Csv.boss_cost != 0)
                CostLabPoint(trial.m_AreaID, trial.Csv.boss_cost);
        }

        if (!trial.m_TrialWin)
            return;

        if (trial.m_TrialType is TrialType.Normal or TrialType.Boss)
            RecordWin(trial.m_AreaID, trial.m_TrialID);
        else if (trial.m_TrialType == TrialType.Challenge)
            RaiseChallengeLimit();
    }

    /// <summary>
    /// Returns the stored entry, or creates one and stores it at once, so that changes made by a
    /// caller are kept in the record.
    /// </summary>
    public AreaData MakeSureAreaData(int areaID)
    {
        if (!m_AreaData.TryGetValue(areaID, out AreaData area))
            m_AreaData[areaID] = area = new AreaData(areaID);
        return area;
    }

    public AreaData GetAreaData(int areaID) => MakeSureAreaData(areaID);

    public bool CheckAreaUnlocked(int areaID) => MakeSureAreaData(areaID).Unlocked;

    /// <summary>
    /// Compares the area's current table rows with the stored wins, so a trial added to the table
    /// makes a finished area incomplete again. An area without trials counts as completed.
    /// </summary>
    public bool CheckAreaCompleted(int areaID)
    {
        AreaData area = MakeSureAreaData(areaID);
        return area.Csv.Trials.All(trial => area.CompletedTrials.Contains(trial.id));
    }

    /// <summary>
    /// trial_index counts from 1 while Trials counts from 0, hence the 2: the trial with index 3
    /// asks for Trials[1], the second one. This relies on Trials being in the order of trial_index.
    /// The first trial needs only its area unlocked.
    /// </summary>
    public bool CheckTrialUnlocked(int trialID)
    {
        CsvTrial trial = CsvManager.Instance.GetCsvTrial(trialID);
        AreaData area = MakeSureAreaData(trial.area);
        return area.Unlocked && (trial.trial_index == 1 || CheckTrialCompleted(area.Csv.Trials[trial.trial_index - 2].id));
    }

    /// <summary>
    /// An id without a table row gives false.
    /// </summary>
    public bool CheckTrialCompleted(int trialID) =>
        CsvManager.Instance.GetCsvTrial(trialID) is { } trial && HasWon(trial.area, trialID);

    /// <summary>Whether winning the trial would be its first clear.</summary>
    public bool CheckFirstDown(CsvTrial csvTrial) => !HasWon(csvTrial.area, csvTrial.id);

    public bool BatteryDropEnable() => HasWon(FirstArea, BatteryDropTrial);

    public bool GeneRelatedDropEnable() => HasWon(FirstArea, GeneDropTrial);

    public void UnlockDynamicDifficulty() => m_DynamicDifficultyUnlocked = true;

    public void UnlockAreaDifficulty() => m_AreaDifficultyUnlocked = true;

    public void SetDynamicDifficultyEnable(bool enable) => m_DynamicDifficultyEnabled = enable;

    /// <summary>
    /// Keeps the choice between 1 and the unlocked limit: with a limit of 10, 0 becomes 1 and 15
    /// becomes 10.
    /// </summary>
    public void TrySetChallengeDifficulty(int v) => m_ChallengeDifficulty = v < 1 ? 1 : Math.Min(v, m_MaxChallengeDifficulty);

    /// <summary>
    /// Each chosen affix counts its points times its chosen value, so value 2 of a 3-point affix
    /// adds 6. An affix that has no table row adds nothing.
    /// </summary>
    public int GetAreaDifficultyPoint(int areaID) => MakeSureAreaData(areaID).AreaDifficultyDic
        .Sum(chosen => chosen.Value * (CsvManager.Instance.GetCsvDifficultyAffix(chosen.Key)?.point ?? 0));

    /// <summary>The bonus to the number and to the level of drops, both in hundredths.</summary>
    public (int, int) GetDifficultyAwardByPoint(int point)
    {
        // A row's id is the lowest point total at which it applies. Taking the last match yields
        // the highest such row only while the table lists its ids in ascending order.
        CsvAreaDifficultyAward row =
            CsvManager.Instance.GetCsvAreaDifficultyAwards().Values.LastOrDefault(award => award.id <= point);
        // The row holds rates per point: 7 points with num 5 and level 2 give (35, 14), a bonus of
        // 0.35 and 0.14. Below the first threshold there is no bonus.
        return row == null ? (0, 0) : (point * row.num, point * row.level);
    }

    public (int, int) GetDifficultyAwardByArea(int areaID) => GetDifficultyAwardByPoint(GetAreaDifficultyPoint(areaID));

    private bool HasWon(int areaID, int trialID) => MakeSureAreaData(areaID).CompletedTrials.Contains(trialID);

    private void RecordWin(int areaID, int trialID)
    {
        m_HighestCompleteTrial = Math.Max(m_HighestCompleteTrial, trialID);
        // Stops a repeated win from adding the id to the list twice and from running the unlocks
        // again.
        if (HasWon(areaID, trialID))
            return;

        AreaData area = MakeSureAreaData(areaID);
        area.CompletedTrials.Add(trialID);
        if (!CheckAreaCompleted(areaID))
            return;

        // The last area names a next area that has no row, and then there is nothing to unlock.
        if (CsvManager.Instance.GetCsvArea(area.Csv.next_area) != null)
            MakeSureAreaData(area.Csv.next_area).Unlock();
        if (areaID == SecondArea)
            UnlockAreaDifficulty();
        else if (areaID == FirstArea)
            UnlockDynamicDifficulty();
    }

    /// <summary>
    /// The new limit is measured from the difficulty that is set, not from the old limit. With a
    /// step of 2, a win at 3 reaches 5; a limit of 8 stays 8, as the limit never falls here.
    /// </summary>
    private void RaiseChallengeLimit()
    {
        MiscCfg tuning = MiscCfg.Instance;
        int reached = Math.Min(m_ChallengeDifficulty + tuning.ChallengeDifficultyAdd, tuning.MaxChallengeDifficulty);
        m_MaxChallengeDifficulty = Math.Max(m_MaxChallengeDifficulty, reached);
    }
}
