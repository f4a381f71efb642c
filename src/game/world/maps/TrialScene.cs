namespace Orvix;

/// <summary>A map inside a trial, which the player reaches and leaves by elevator and across which hit points carry.</summary>
public class TrialScene : MapScene
{
    protected int m_LevelID;

    /// <summary>The alternatives of the next step.</summary>
    protected LevelData[] m_NextLevels;

    protected static void ShowCombatUI() => UIManager.Instance.ShowUI<UICombat>().ShowUI();

    /// <summary>Opens the gate, brings the elevator in with the player and hands over the controls.</summary>
    protected static void ArriveBy(ElevatorObj elevator, ElevatorGate gate, Action onArrive = null)
    {
        gate.PlayOpen(() => elevator.PlayArriveAndOpen(Arrived, Opened));

        void Arrived()
        {
            elevator.ShowAsFrontLayer();
            AddPlayer(elevator.GetPlayerPointPos(), canMove: false);
            onArrive?.Invoke();
        }

        static void Opened()
        {
            CurPlayerObj.MoveSwitch = true;
            Camera2D.Instance.FollowPlayer();
            ShowCombatUI();
        }
    }

    /// <summary>Lets the player take that elevator to the given alternative of the next step.</summary>
    protected void OfferLevelElevator(ElevatorObj elevator, int alternative)
    {
        elevator.EnableEnterTriggerOnLevelEnd();
        elevator.Action_OnEnterEnterTrigger = obj => OnEnterLevelElevator(obj, alternative);
        elevator.Action_OnExitEnterTrigger = OnExitLevelElevator;
    }

    private static void OnExitLevelElevator(ElevatorObj obj) => HideEnterButton();

    private static void EnterNextLevel(int alternative)
    {
        MapSceneManager.I.ExitCurScene();
        GameCore.I.Get<TrialManager>().EnterNextLevel();
        TrialData trial = TrialData.GetData();
        trial.SelectedLevels[trial.LevelIndex] = trial.Levels[trial.LevelIndex][alternative];
        GameCore.I.Get<SaveDataManager>().SaveInGame();

        Level level = GameCore.I.Get<LevelManager>().CreateLevel(trial);
        MapSceneManager.I.LoadBattleMap(level, trial.IsLastStep ? MapMode.Final : MapMode.Normal);
    }

    private void OnEnterLevelElevator(ElevatorObj obj, int alternative) => ShowEnterButton(() =>
    {
        Board(obj);
        CsvLevel next = CsvManager.Instance.GetCsvLevel(m_NextLevels[alternative].ID);
        MapSceneManager.PrepareAhead(MapSceneManager.MapAsset(next), next);
        obj.PlayCloseAndLeave(RemovePlayer, () => EnterNextLevel(alternative), FadeOutOnBlackout);
    });
}
