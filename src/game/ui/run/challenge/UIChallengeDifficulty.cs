/*
 * The number lives in the game data, which ShowUI takes hold of and the base class lets go on
 * closing. A step passes through the base class to SetCount, which asks the GameDataManager to
 * store it. RefreshDifficulty redraws the labels on opening and whenever
 * OnChallengeDifficultyUpdated is raised.
 */
namespace Orvix.UI;

/// <summary>Sets the difficulty of a challenge, up to the highest one unlocked, and starts it.</summary>
public class UIChallengeDifficulty : CountDialog
{
    [Bind] private Label m_DifficultyText;
    [Bind] private Label m_MaxDifficultyText;
    [Bind] private Label m_CanUnlockDifficultyText;
    [Bind] private SceneObject m_CanUnlockTipObj;

    protected override int Count => m_GameData.m_ChallengeDifficulty;

    protected override int Limit => m_GameData.m_MaxChallengeDifficulty;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_BottomBtnSet.SetEnableBtns((BtnType.Select, ClickSelectBtn), (BtnType.Back, ClickBackBtn));
        RegistHotkey(Key.Space, WhileShown(ClickSelectBtn));
        EventHub.I.OnChallengeDifficultyUpdated += RefreshDifficulty;
    }

    public void ShowUI()
    {
        m_GameData = GameData.instance;
        RefreshDifficulty();
    }

    protected override void SetCount(int count) => GetCom<GameDataManager>().TrySetChallengeDifficulty(count);

    protected override void Confirm()
    {
        CloseUI();
        ((BaseScene)MapSceneManager.CurMap).EnterChallenge();
    }

    private void ClickSelectBtn() => m_AjustBtns.ClickSelected();

    private void ClickBackBtn() => CloseUI();

    private void RefreshDifficulty()
    {
        // The event subscription outlives a closed dialog, whose m_GameData is null, and Count and
        // Limit would then fail.
        if (m_GameData == null)
            return;

        int top = MiscCfg.Instance.MaxChallengeDifficulty;
        m_DifficultyText.SetNumber(Count);
        m_MaxDifficultyText.SetRatio(Limit, top);
        RefreshStepBtns();

        // The highest difficulty that winning at the current one could reach, capped at the top.
        // With a top of 20, an addition of 3 and a limit of 8, a count of 7 gives 10 and shows the
        // tip, while a count of 5 gives 8 and hides it.
        int unlockedByWin = Math.Min(top, Count + MiscCfg.Instance.ChallengeDifficultyAdd);
        m_CanUnlockTipObj.SetActive(unlockedByWin > Limit);
        m_CanUnlockDifficultyText.SetNumber(unlockedByWin);
    }
}
