/*
 * Ends a run in up to two pages, the outcome and then the loot, and leads out of it. Confirm moves
 * from the first page to the second if there is loot, and otherwise leaves for the base, or for
 * the ending after the first win of the final trial. Retry enters the same trial again when
 * CanRetry allows it. Both ways out go through Leave, which locks input and closes the run.
 * m_Stage and m_TrialData decide which buttons are offered, so they must be set before
 * ShowEnableBtns.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>The end of a run: first its outcome, then its loot, then home or into the same trial again.</summary>
public class UITrialResult : LootScreen
{
    public const string FIRST_CLEAR_GAME = "FIRST_CLEAR_GAME";

    /// <summary>
    /// The trial whose first win plays the ending.
    /// </summary>
    private const int FinalTrialId = 506;
    private const int ResultPage = 0;
    private const int ItemPage = 1;

    [Bind] private Canvas m_BgCanvas;
    [Bind] private Canvas m_WinBgCanvas;
    [Bind] private Renderer m_PSR;
    [Bind] private SceneObject m_WinContent;
    [Bind] private SceneObject m_LoseContent;
    [Bind] private SceneObject m_EscapeContent;
    [Bind] private SceneObject m_ResultContent;
    [Bind] private SceneObject m_LostTributeAniObj;
    [Bind] private Label m_LostTributeText;
    [Bind] private Label m_TimeCostText;
    [Bind] private Label m_FinalLevelText;
    [Bind] private AutoAudioPlayer m_WinPlayer;
    [Bind] private AutoAudioPlayer m_EscapePlayer;
    [Bind] private AutoAudioPlayer m_LosePlayer;

    private TrialManager TM;
    private TrialData m_TrialData;
    private int m_Stage;

    /// <summary>A way out has been chosen; further input is ignored.</summary>
    private bool m_End;

    private static MapSceneManager Maps => MapSceneManager.I;

    /// <summary>
    /// False on the item page, which is how a second confirm leaves instead of showing the loot
    /// again.
    /// </summary>
    private bool LootStillToShow => m_Stage == ResultPage && MakeSureLootResult();

    /// <summary>
    /// Only the presence of the key counts, not its value, so the 0 stored by PlayEnding is enough
    /// to mark the game as cleared.
    /// </summary>
    private bool ClearGameFirstTime =>
        m_TrialData is { m_TrialWin: true, m_TrialID: FinalTrialId } && !Preferences.HasKey(FIRST_CLEAR_GAME);

    /// <summary>
    /// Retry waits until the loot has been seen. It is refused after a won tutorial, after a run in
    /// expert mode that was not won, during a guide task, and when the ending is due.
    /// </summary>
    private bool CanRetry =>
        !LootStillToShow
        && m_TrialData is not { m_TrialWin: true, m_TrialType: TrialType.Tutorial }
        && (m_TrialData.m_TrialWin || !GameData.instance.m_ExpertMode)
        && GameData.instance.m_GuideTaskData == null
        && !ClearGameFirstTime;

    protected override void OnCreated()
    {
        base.OnCreated();
        TM = GetCom<TrialManager>();
        RegistHotkey(Key.Space, OnClickSpace);
        RegistHotkey(PadButton.South, OnClickSpace);
        RegistHotkey(Key.R, OnClickRetry);
        RegistHotkey(PadButton.North, OnClickRetry);
    }

    public void ShowUI()
    {
        m_Stage = ResultPage;
        m_End = false;
        m_TrialData = GameData.instance.m_TrialData;
        ShowOutcome();
        ShowLostTributes();
        m_ResultContent.SetActive(true);
        m_TimeCostText.Text = TimeSpan.FromSeconds(m_TrialData.m_TotalTime).ToString("hh':'mm':'ss", CultureInfo.InvariantCulture);
        // Levels are counted from 0, so index 4 is shown as 5.
        m_FinalLevelText.SetNumber(m_TrialData.m_LevelIndex + 1);
        m_LootItemPanel.SetShown(false);
        ShowEnableBtns();
    }

    public override void AjustCanvasSortingOrder(int i)
    {
        // The screen takes four sorting orders in a row: background, win background, particles,
        // and the content on top.
        int order = i * SortingOrderStep;
        m_BgCanvas.SortingOrder = order;
        m_WinBgCanvas.SortingOrder = order + 1;
        m_PSR.SortingOrder = order + 2;
        Canvas.SortingOrder = order + 3;
    }

    /// <summary>
    /// Only a challenge treats an escape like a win. An escape from any other type counts as a
    /// failure.
    /// </summary>
    private static void ReturnBase(TrialData trialData)
    {
        if (trialData.m_TrialType == TrialType.Challenge && (trialData.m_TrialWin || trialData.m_Escape))
            Maps.ReturnWithChallengeCompleteOrEscape();
        else if (trialData.m_TrialWin)
            Maps.ReturnBaseWithTrialComplete();
        else
            Maps.ReturnBaseWithTrialFail();
    }

    private bool MakeSureLootResult() => m_TrialData.m_GainItems?.Count > 0 || m_TrialData.m_LostItems?.Count > 0;

    private void ShowOutcome()
    {
        bool won = m_TrialData.m_TrialWin;
        // A win takes precedence, so exactly one of the three outcomes is shown.
        bool escaped = !won && m_TrialData.m_Escape;
        m_WinContent.SetActive(won);
        m_EscapeContent.SetActive(escaped);
        m_LoseContent.SetActive(!won && !escaped);
        (won ? m_WinPlayer : escaped ? m_EscapePlayer : m_LosePlayer).Play();
    }

    private void ShowLostTributes()
    {
        bool lostTributes = m_TrialData is { m_TrialType: TrialType.Challenge, m_TrialWin: false, m_LostItems.Count: > 0 };
        m_LostTributeAniObj.SetActive(lostTributes);
        if (!lostTributes)
            return;

        int tributes = m_TrialData.m_ChallengeTributes.Count;
        // Half of the tributes, rounded up: 5 gives 5 - 2 = 3, and 1 gives 1.
        m_LostTributeText.SetNumber(tributes - tributes / 2);
    }

    private void ShowEnableBtns()
    {
        m_GeneralBottomButtonSet.SetEnableBtns((BtnType.Confirm, OnClickSpace));
        if (CanRetry)
            m_GeneralBottomButtonSet.AddEnableBtns((BtnType.Retry, OnClickRetry));
    }

    private void OnClickSpace()
    {
        if (m_End)
            return;

        if (LootStillToShow)
            ShowItemPage();
        else if (ClearGameFirstTime)
            Leave(null, PlayEnding);
        else
            Leave(() => ReturnBase(m_TrialData), null);
    }

    private void ShowItemPage()
    {
        m_Stage = ItemPage;
        m_ResultContent.SetActive(false);
        m_LootItemPanel.SetShown(true);
        m_LootItemPanel.ShowLootResult(m_TrialData.m_GainItems, m_TrialData.m_LostItems);
        // Asked again because CanRetry may have been false only while loot was waiting.
        ShowEnableBtns();
    }

    private void OnClickRetry()
    {
        if (m_End || !CanRetry)
            return;

        GameData data = GameData.instance;
        // The cost is checked before leaving. If it cannot be paid, only a tip appears and m_End
        // stays false, so the player can still confirm and go home.
        if (m_TrialData.m_TrialType == TrialType.Boss && data.GetLabPoint(m_TrialData.m_AreaID) < m_TrialData.Csv.boss_cost)
            UIExt.ShowGeneralTip("实验点不足", true);
        else if (m_TrialData.m_TrialType == TrialType.Challenge && data.m_Ticket <= 0)
            UIExt.ShowGeneralTip("挑战门票不足", true);
        else
            Leave(EnterAgain, null);
    }

    private void Leave(Action onDark, Action onEnd)
    {
        // Set before the transition starts, so that a second press during it cannot leave twice.
        m_End = true;
        this.Transfer(Exit, onEnd);

        void Exit()
        {
            ExitCurrent();
            // Runs after the old scene and trial have been left, so that entering a trial or
            // returning to base does not overlap with them. ReturnBase and EnterAgain can still
            // read the run from m_TrialData, which this screen keeps.
            onDark?.Invoke();
        }
    }

    private void ExitCurrent()
    {
        UIManager.Instance.CloseUI<UICombat>();
        CloseUI();
        Maps.ExitCurScene();
        TM.ExitTrial();
    }

    private void EnterAgain()
    {
        if (m_TrialData.m_TrialType == TrialType.Challenge)
            TM.EnterChallenge();
        else if (m_TrialData.m_TrialType == TrialType.Tutorial)
            TM.EnterTutorialTrial(m_TrialData.m_TrialID);
        else
            TM.EnterTrial(m_TrialData.m_TrialID);
    }

    private void PlayEnding()
    {
        // Saved before the ending starts, so quitting in the middle of it does not make it play
        // again.
        Preferences.SetInt(FIRST_CLEAR_GAME, 0);
        Preferences.Save();
        // Each window opens the next from its callback: the ending, then the completion hint, then
        // the return to base.
        UIManager.Instance.ShowUI<UIEndding>().ShowUI(() =>
        {
            UIManager.Instance.CloseUI<UIEndding>();
            UIManager.Instance.ShowUI<UIGameCompletedHintWindow>().ShowUI(() => ReturnBase(m_TrialData));
        });
    }
}
