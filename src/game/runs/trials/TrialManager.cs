namespace Orvix.TrialManagement;

/// <summary>Runs a trial from its entry to its settlement; all its state lives in the save's record.</summary>
public partial class TrialManager : Component
{
    private CsvManager CM;
    private LevelManager LM;
    private DropManager DM;
    private SaveDataManager SDM;
    private GuideTaskManager GTM;
    private ActorManager AM;
    private GameDataManager GDM;

    public TrialData m_TrialData => TrialData.GetData();

    public override void Init()
    {
        base.Init();
        CM = GetCom<CsvManager>();
        LM = GetCom<LevelManager>();
        DM = GetCom<DropManager>();
        SDM = GetCom<SaveDataManager>();
        GTM = GetCom<GuideTaskManager>();
        AM = GetCom<ActorManager>();
        GDM = GetCom<GameDataManager>();
        EventHub.I.OnLevelEndLogicInTrial += OnLevelEndAndContinue;
        EventHub.I.OnAfterActorDied += OnAfterActorDied;
    }

    public void EnterTrial(int trialID)
    {
        TrialData trial = CreateNewTrial(trialID, new SRandom());
        GameData.instance.SetTrial(trial);
        if (trial.TrialType == TrialType.Boss)
            MapSceneManager.I.LoadBattleMap(LM.CreateLevel(trial), MapMode.Boss);
        else
            MapSceneManager.I.LoadStart(trial.AreaID);

        SaveAndStartClock(trial);
        EventHub.I.NotifyStartTrial(trial);
    }

    public void EnterTutorialTrial(int id)
    {
        TrialData trial = CreateTutorialTrial(id, new SRandom());
        GameData.instance.SetTrial(trial);
        MapSceneManager.I.LoadTutorialBattleMap(LM.CreateTutorialBattleLevel(trial));
        SaveAndStartClock(trial);
        EventHub.I.NotifySpecialEvent(GuideTaskManager.EnterTutorialEvent);
    }

    public void EnterNextLevel() => m_TrialData.EnterNextLevel();

    public void ContinueTrialAfterLevelEnd()
    {
        TrialData trial = m_TrialData;
        if (!trial.LevelWin)
            ContinueTrialAfterTrialEnd();
        else if (trial.TrialType == TrialType.Challenge)
            WinInChallenge(trial);
        else
            WinInTrial(trial);
    }

    /// <summary>Settles the run and shows its result; nothing more is saved until that screen is left.</summary>
    public void ContinueTrialAfterTrialEnd()
    {
        TrialData trial = m_TrialData;
        trial.EndWithComplete(trial.LevelWin);
        if (trial.TrialType == TrialType.Tutorial && !trial.TrialWin)
            ForgetLoot(trial);

        // The tutorial's flag is set after the loot is in the save, because setting it saves: a slot written in between
        // would hold a finished battle without the organs that the next task asks for.
        GDM.EndTrial();
        if (trial.TrialType == TrialType.Tutorial && trial.TrialWin)
            GTM.TutotialBattleFinished();

        EventHub.I.NotifyEndTrial(trial);
        SDM.SaveInGame();
        SDM.SetSaveDisable();
        EventHub.I.NotifyShowTrialResult();
    }

    public void ExitTrial()
    {
        GDM.ExitTrial();
        SDM.SetSaveEnable();
        SDM.SaveInGame();
    }

    /// <summary>Ends the run as lost while no level is running.</summary>
    public void GiveUpTrial()
    {
        m_TrialData.EndLevelWithComplete(false);
        MapSceneManager.I.ClearScene(false, true, ContinueTrialAfterLevelEnd, false);
    }

    public void AddDifficultyIllusivenessLayer(int layer) => m_TrialData.AddDifficultyIllusivenessLayer(layer);

    private static void ForgetLoot(TrialData trial)
    {
        trial.DropItems.Clear();
        trial.LootItems.Clear();
        trial.LostItems.Clear();
        trial.GainItems.Clear();
    }

    private void SaveAndStartClock(TrialData trial)
    {
        SDM.SaveInGame();
        trial.StartLogTime();
    }

    private void OnLevelEndAndContinue(Level level, bool win)
    {
        if (m_TrialData == null)
            return;

        m_TrialData.EndLevelWithComplete(win);
        MapSceneManager.I.ClearScene(containPlayer: false, containDropitem: !win, ContinueTrialAfterLevelEnd, playerDeathEffect: true);
    }

    private void WinInTrial(TrialData data)
    {
        DM.DropItemOnLevelComplete(data.IsLastStep);

        // The last pick-up moves the run on; with no reward there will be none.
        if (data.DropItems.Count > 0)
            return;

        if (data.IsLastStep)
            ContinueTrialAfterTrialEnd();
        else
            EventHub.I.NotifyLootedAllDropOnLevelComplete();
    }
}
