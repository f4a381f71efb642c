/*
 * Turns events of the EventHub into screens, map changes and task dialogues. Level ends and
 * tutorial restarts share LeaveMapInTheDark, which closes the combat screen and swaps the map
 * behind a transition. The task events differ in when they let ShowTask run, and ShowTask picks
 * between the dialogue and the brief from the task's table row and its DialogEnd flag.
 */
namespace Orvix.UI;

// The game events that turn into screens.
public sealed partial class UIManager
{
    private static MapSceneManager Maps => MapSceneManager.I;

    private void SubscribeToGameEvents()
    {
        // Must run once: a second call would subscribe the handlers again, and each event would
        // then run them twice.
        EventHub hub = EventHub.I;
        hub.OnRangeLevelEnd += OnRangeLevelEnd;
        hub.OnRestartTutorialLevel += OnRestartTutorialLevel;
        hub.OnShowTrialResult += OnShowTrialResult;
        hub.OnTakeTask += OnTakeTask;
        hub.OnShowTaskLate += OnShowTaskLate;
        hub.OnShowTaskOnEnterGame += OnShowTaskOnEnterGame;
        hub.OnCompleteTask += OnCompleteTask;
        hub.OnChallengeSelection += affixes => ShowUI<UIChallengeSelection>().ShowUI(affixes);
    }

    /// <summary>Loads the escape tutorial's map and starts its level as soon as the map is ready; after a loss
    /// its goal line tells the player that he was caught.</summary>
    public void StartEscapeTutorial(bool caught = false)
    {
        LevelManager levels = GameCore.I.Get<LevelManager>();
        Level level = levels.CreateTutorialEscapeLevel();
        // The level is created before the map loads but started only in this callback, after the
        // combat screen is up.
        Maps.LoadTutorial(() =>
        {
            ShowUI<UICombat>().ShowUIInTutorial(caught);
            levels.StartLevel(level);
        });
    }

    private void OnRangeLevelEnd() => LeaveMapInTheDark(Maps.ReturnBaseOnReturnFromRange);

    private void OnRestartTutorialLevel() => LeaveMapInTheDark(() => StartEscapeTutorial(caught: true));

    private void LeaveMapInTheDark(Action enterNextMap)
    {
        bool cleared = false;
        CloseUI<UICombat>();
        // The local flag is the transition's condition: the screen stays dark until OnCleared sets
        // it. As a condition is given, Transfer throws if a transition is already shown.
        UIExt.Transfer(null, () => Maps.ClearScene(true, false, OnCleared, false), null, () => cleared);

        void OnCleared()
        {
            cleared = true;
            Maps.ExitCurScene();
            enterNextMap();
        }
    }

    private void OnShowTrialResult() => UIExt.Transfer(null, () => ShowUI<UITrialResult>().ShowUI());

    private void OnTakeTask()
    {
        // A task carrying this key is held back here and shown by OnShowTaskLate instead.
        if (!GameData.instance.m_GuideTaskData.ContainsKey(Params.ShowTaskAfterEnterBase))
            ShowTask();
    }

    private void OnShowTaskLate()
    {
        if (GameData.instance.m_GuideTaskData is { } task && task.ContainsKey(Params.ShowTaskAfterEnterBase))
            ShowTask();
    }

    private void OnShowTaskOnEnterGame()
    {
        if (GameData.instance.m_GuideTaskData != null)
            ShowTask();
    }

    private void OnCompleteTask()
    {
        try
        {
            GetUIMain<UITaskBrief>()?.ShowComplete();
        }
        catch (Exception e)
        {
            // The tick is only decoration: the closing dialogue must still follow.
            Log.Info(e.Message);
        }

        CsvTask row = TaskRow(GameData.instance.m_GuideTaskData);
        if (row.end_dialog != 0)
            ShowUI<UIDialog>().ShowUI(row.end_dialog, null);
    }

    private void ShowTask()
    {
        GuideTaskData task = GameData.instance.m_GuideTaskData;
        CsvTask row = TaskRow(task);
        // Without a dialogue, or once it has ended, the brief comes straight away.
        if (task.DialogEnd || row.dialog == 0)
        {
            ShowUI<UITaskBrief>().ShowUI();
            return;
        }

        ShowUI<UIDialog>().ShowUI(row.dialog, () =>
        {
            EventHub.I.NotifyDialogEnd();
            // The task may have changed while the dialogue ran or in NotifyDialogEnd; the brief is
            // then skipped, as this callback belongs to the earlier task.
            if (GameData.instance.m_GuideTaskData == task)
                ShowUI<UITaskBrief>().ShowUI();
        });
    }

    private static CsvTask TaskRow(GuideTaskData task) => CsvManager.Instance.GetCsvTask((int)task.GuideTaskType);
}
