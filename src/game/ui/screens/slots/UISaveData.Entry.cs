/*
 * Turns a loaded save into a place in the game. EnterGame hands the data to GDM and then picks the
 * way in: an unfinished escape tutorial goes before all else, trial data leads to EnterRun, and
 * otherwise the player arrives at the base. EnterRun shows the result of an ended trial or resumes
 * it by type. EnterRun and EnterBase both load the place first and then take up the guide task, if
 * the save has one.
 */
namespace Orvix.UI;

// Where the player arrives when a slot is entered.
public sealed partial class UISaveData
{
    private const int StartRoomIndex = -1;

    private static MapSceneManager Maps => MapSceneManager.I;

    private void EnterGame(SaveData data)
    {
        GameData gd = data.GameData;
        GDM.EnterGameWithData(data);
        if (!gd.m_TutorialEscapeFinished)
            UIManager.Instance.StartEscapeTutorial();
        else if (gd.m_TrialData != null)
            EnterRun(gd);
        else
            EnterBase(gd);
    }

    private void EnterBase(GameData gd)
    {
        Maps.LoadBase();
        if (gd.m_GuideTaskData == null)
            return;

        GTM.TakeTask(gd);
        // Each of these two checks finds a step that was finished but not followed up when the
        // game was saved, and does the rest now; once the second flag is set, it is not repeated.
        if (gd.m_TutorialBattleFinished && !gd.m_TutorialBattleTaskCompleted)
            GTM.TutorialBattleTaskCompleted();

        if (gd.m_TutorialBattle2Finished && !gd.m_TutorialLevelUpAndEnchantTaken)
            GTM.TakeLevelUpOrganFacility2();

        EventHub.I.NotifyShowTaskOnEnterGame();
    }

    private void EnterRun(GameData gd)
    {
        if (gd.m_TrialData.m_TrialEnd)
            EventHub.I.NotifyShowTrialResult();
        else
            Resume(gd.m_TrialData);

        if (gd.m_GuideTaskData != null)
            GTM.TakeTask(gd);
    }

    private void Resume(TrialData run)
    {
        run.StartLogTime();
        switch (run.m_TrialType)
        {
            case TrialType.Normal:
                ResumeNormal(run);
                break;
            case TrialType.Boss:
                Maps.LoadBattleMap(LM.CreateLevel(run), MapMode.Boss);
                break;
            case TrialType.Tutorial:
                Maps.LoadTutorialBattleMap(LM.CreateTutorialBattleLevel(run));
                break;
            case TrialType.Challenge:
                ResumeChallenge(run);
                break;
        }
    }

    private void ResumeNormal(TrialData run)
    {
        // Tested first because -1 is below the last index of any non-empty list and would pass for
        // a normal level.
        if (run.m_LevelIndex == StartRoomIndex)
        {
            Maps.LoadStart(run.m_AreaID);
            return;
        }

        // The last selected level is the final one: of five, index 3 gives Normal and index 4
        // gives Final.
        MapMode mode = run.m_LevelIndex < run.m_SelectedLevels.Length - 1 ? MapMode.Normal : MapMode.Final;
        if (run.m_LevelEnd)
            Maps.LoadBattleMapWithEnd(LM.CreateEndedLevel(run, run.m_LevelWin), mode);
        else
            Maps.LoadBattleMap(LM.CreateLevel(run), mode);
    }

    private void ResumeChallenge(TrialData run)
    {
        // Any level type other than ChallengeLevel is loaded in boss mode.
        MapMode mode = run.CurrentLevel.LevelType == LevelType.ChallengeLevel ? MapMode.Challenge : MapMode.Boss;
        Level level = LM.CreateLevel(run);
        if (run.m_LevelEnd)
            Maps.LoadChallengeMapWithEnd(level, mode);
        else
            Maps.LoadChallengeMap(level, mode);
    }
}
