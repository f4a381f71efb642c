/*
 * ShowUI fills the screen from the trial data and deals the offered affixes to the cards, with
 * input held off until the opening animation ends. Clicks and the gamepad move m_SelectedUnit
 * among the shown cards, and starting adds that card's affix before the next level is entered.
 * Healing leaves the screen open. Escaping needs a button held until a tween has filled its image,
 * and letting go empties it. CloseUI drops the trial data, so whatever needs it has to run
 * earlier.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>The pause between two challenge levels: take one more hardship, heal, or escape with the tributes.</summary>
public class UIChallengeSelection : UIMain
{
    public const string OpenAniStateName = "OpenChallengeSelection";

    private const float StandardWidth = 960f;
    private const float GapLeft = 73f;
    private const float GapCardShow = 224f;
    private const float GapCardHide = 300f;
    private const float CardWith = 214f;
    private const float EscapeHoldSeconds = 1f;

    [Bind] private Animator m_OpenAni;
    [Bind] private PlayerHPPanel m_PlayerHPPanel;
    [Bind] private Label m_TributeValueText;
    [Bind] private Image m_TributeProgress;
    [Bind] private ParticleEmitter m_AddHPParticle;
    [Bind] private Label m_LevelText;
    [Bind] private Label m_HealCountText;
    [Bind] private Image m_EscapeFillImg;
    [Bind] private OrvdButton m_HealBtn;
    [Bind] private OrvdButton m_EscapeBtn;
    [Bind] private OrvdButton m_StartBtn;
    [Bind] private OrvdButton m_MenuBtn;
    [Bind] private SceneObject m_BossHintObj;
    [Bind] private ChoseDifficultyPanel m_ChoseDifficultyPanel;
    [Bind] private Animator m_GainHealAni;

    private TrialManager TM;
    private LevelManager LM;
    private CanvasLayout m_CanvasLayout;
    private TrialData m_TrialData;
    private List<ChallengeDifficultyUnit> m_DifficultyUnits;
    private ChallengeDifficultyUnit m_SelectedUnit;
    private Tween m_EscapeTween;
    /// <summary>
    /// ShowUI clears this and the end of the opening animation sets it; InputEnable depends on it.
    /// </summary>
    private bool m_OpenAniEnd = true;
    /// <summary>
    /// Null while the right stick asks for no scrolling; otherwise the direction that OnFrame
    /// applies.
    /// </summary>
    private bool? scrollDown;

    public override bool InputEnable => base.InputEnable && m_OpenAniEnd;

    /// <summary>
    /// Worked out anew on each read from which cards are active, so it follows the last offer.
    /// </summary>
    private List<ChallengeDifficultyUnit> OfferedCards => m_DifficultyUnits.FindAll(card => card.SceneObject.ActiveSelf);

    protected override void OnCreated()
    {
        base.OnCreated();
        TM = GetCom<TrialManager>();
        LM = GetCom<LevelManager>();
        m_CanvasLayout = SceneObject.GetInParent<CanvasLayout>();
        m_DifficultyUnits = SceneObject.GetAllInChildren<ChallengeDifficultyUnit>(true);
        foreach (var card in m_DifficultyUnits)
            card.m_OnClickUnit = ClickUnit;

        m_StartBtn.AddClickOp(ClickStartBtn, true);
        m_HealBtn.AddClickOp(ClickHealBtn, true);
        m_MenuBtn.AddClickOp(ClickMenuBtn, true);
        // Escape works on press and release, not on click. Sliding off the button counts as
        // letting go.
        m_EscapeBtn.Action_OnPointerDown = (_, _) => StartEscape();
        m_EscapeBtn.Action_OnPointerUp = (_, _) => ResetEscape();
        m_EscapeBtn.Action_OnPointerExit = (_, _) => ResetEscape();
        m_OpenAni.Regist(StateType.OnStateExit, OnOpenAniStateExit);
        m_GainHealAni.HideOnExit();
        RegistHotkeys();
    }

    public void ShowUI(IEnumerable<DifficultyAffixData> ads)
    {
        m_OpenAniEnd = false;
        m_GainHealAni.SetShown(false);
        m_TrialData = GameData.instance.m_TrialData;
        m_PlayerHPPanel.ShowData();
        m_TributeValueText.SetNumber(m_TrialData.m_TributeValue);
        // The cast keeps this from being an integer division, which would give 0 for any
        // unfinished award.
        m_TributeProgress.FillAmount = (float)m_TrialData.m_TributeProgress / MiscCfg.Instance.TributePerAward;
        // Looks one level ahead, so the screen must not be shown after the last level.
        m_BossHintObj.SetActive(m_TrialData.m_ChallengeLevels[m_TrialData.m_LevelIndex + 1].LevelType == LevelType.ChallengeBoss);
        // Here the same + 1 turns the index into a number counted from 1: index 2 of 10 levels
        // shows 3 of 10, while the boss hint looks at the fourth.
        m_LevelText.SetRatio(m_TrialData.m_LevelIndex + 1, m_TrialData.m_ChallengeLevels.Length);
        m_HealCountText.SetNumber(m_TrialData.m_ChallengeHealTimes);
        m_ChoseDifficultyPanel.ShowData();

        // Late in a challenge there may be fewer affixes left than cards, or none.
        List<DifficultyAffixData> offer = [.. ads];
        for (int i = 0; i < m_DifficultyUnits.Count; i++)
        {
            // With three cards and two affixes, the third card is hidden and gets null.
            m_DifficultyUnits[i].SetShown(i < offer.Count);
            m_DifficultyUnits[i].ShowData(offer.ElementAtOrDefault(i));
        }

        // With nothing on offer the selection is null, which ClickStartBtn allows for.
        SetSelected(OfferedCards.FirstOrDefault());
    }

    public override void CloseUI()
    {
        base.CloseUI();
        m_TrialData = null;
        // Kills a hold still in progress, which could otherwise complete after the screen has
        // closed.
        ResetEscape();
    }

    public override void ClickGamepadLeft() => GamepadSel(-1);

    public override void ClickGamepadRight() => GamepadSel(1);

    /// <summary>Spreads the cards over the canvas, to the right of the affix list while that is shown.</summary>
    public void RangeCardsPosition()
    {
        float width = m_CanvasLayout.Width;
        bool listShown = m_ChoseDifficultyPanel.Showed;
        // With the list shown, a quarter of the width beyond the standard goes into each gap. At
        // 960 the gap is 224 and the first card stands at 73 + 107 + 224 - 480 = -76, the next at
        // 148; at 1360 they are 324 and -176. With the list hidden, cards stand at -300, 0 and 300
        // whatever the width.
        float gap = listShown ? GapCardShow + (width - StandardWidth) / 4f : GapCardHide;
        float first = listShown ? GapLeft + CardWith / 2f + gap - width / 2f : -GapCardHide;
        for (int i = 0; i < m_DifficultyUnits.Count; i++)
        {
            UIRect card = m_DifficultyUnits[i].SceneObject.Rect;
            card.AnchoredPosition = card.AnchoredPosition with { X = first + gap * i };
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Repeats each frame while the stick is held, as the stick callback merely stores the
        // direction.
        if (scrollDown is { } down && m_ChoseDifficultyPanel.Showed)
            m_ChoseDifficultyPanel.ManualScroll(down ? 1f : -1f);
    }

    private void RegistHotkeys()
    {
        RegistHotkey(Key.Escape, ClickMenuBtn);
        RegistHotkey(Key.Z, SwitchInfoPanelState);
        RegistHotkey(PadButton.West, HoldEscape);
        RegistHotkey(PadButton.North, ClickStartBtn);
        RegistHotkey(PadButton.Start, ClickMenuBtn);
        RegistHotkey(PadButton.RightTrigger, WhileShown(ClickHealBtn));
        RegistHotkey(PadButton.LeftStick, SwitchInfoPanelState);
        RegistDpadHorizontal();
        RegistLeftStickDir();
        RegistHotkeyInput(Stick.Right, stick => scrollDown = StickScroll.IsDown(stick));
    }

    private void OnOpenAniStateExit(AnimatorStateInfo info, int layer)
    {
        // Other states of the same animator end too, and must not enable input.
        if (!info.IsName(OpenAniStateName))
            return;

        m_OpenAniEnd = true;
        // CurrentLevel is still the level just finished, so this shows after a boss.
        m_GainHealAni.SetShown(m_TrialData.CurrentLevel.LevelType == LevelType.ChallengeBoss);
    }

    private void ClickUnit(ChallengeDifficultyUnit unit) => SetSelected(unit);

    /// <summary>
    /// When there is no neighbour to move to, the selection stays as it is.
    /// </summary>
    private void GamepadSel(int v) => SetSelected(OfferedCards.Neighbour(m_SelectedUnit, v) ?? m_SelectedUnit);

    private void SetSelected(ChallengeDifficultyUnit unit)
    {
        m_SelectedUnit = unit;
        foreach (var card in m_DifficultyUnits)
            card.SetSelected(card == unit);
    }

    private void SwitchInfoPanelState() => m_ChoseDifficultyPanel.SetInfoShow(!m_ChoseDifficultyPanel.Showed);

    private void ClickMenuBtn() => UIManager.Instance.ShowUI<UIMenu>().ShowUI(UIMenu.Mode.Normal);

    private void ClickStartBtn()
    {
        // Without a card the challenge goes on with no new affix.
        if (m_SelectedUnit != null)
            TM.AddDifficulty(m_SelectedUnit.Data.ID);

        // Must be read before EnterNextLevel, after which CurrentLevel is the level to come.
        bool afterBoss = m_TrialData.CurrentLevel.LevelType == LevelType.ChallengeBoss;
        TM.EnterNextLevel();
        bool boss = m_TrialData.CurrentLevel.LevelType == LevelType.ChallengeBoss;
        // The map is kept just between two levels that are not boss levels; going to a boss or
        // coming from one leaves the scene and loads another.
        bool sameMap = !boss && !afterBoss;

        var maps = MapSceneManager.I;
        if (sameMap)
        {
            maps.SetBattleMap(LM.CreateLevel(m_TrialData), MapMode.Challenge);
            UIManager.Instance.ShowUI<UICombat>().ShowUI();
        }
        else
        {
            maps.ExitCurScene();
            maps.LoadChallengeMap(LM.CreateLevel(m_TrialData), boss ? MapMode.Boss : MapMode.Challenge);
        }

        // Saves once the next level has been entered and created, so the save does not hold the
        // finished one.
        GetCom<SaveDataManager>().SaveInGame();
        CloseUI();
        // Comes after CloseUI, so the level starts with this screen out of the way. A newly loaded
        // map is not started from here.
        if (sameMap)
            maps.AutoStartLevel();
    }

    private void ClickHealBtn()
    {
        switch (TM.HealInChallenge())
        {
            case TrialManager.ChallengeHealResult.Success:
                m_AddHPParticle.Play();
                // Takes the particles' duration, so that the count and the effect end together.
                m_PlayerHPPanel.PlayHPFullAni(m_AddHPParticle.Duration);
                m_HealCountText.SetNumber(m_TrialData.m_ChallengeHealTimes);
                break;
            case TrialManager.ChallengeHealResult.LackOfPotion:
                UIExt.ShowGeneralTip("治疗次数不足", true);
                break;
            case TrialManager.ChallengeHealResult.FullHPAndNoIllusiveness:
                UIExt.ShowGeneralTip("生命值已满", true);
                break;
        }
    }

    /// <summary>
    /// Called for both press and release. A release, or a press while the screen is not shown,
    /// empties the fill.
    /// </summary>
    private void HoldEscape(bool pressed)
    {
        if (pressed && IsShown)
            StartEscape();
        else
            ResetEscape();
    }

    private void StartEscape()
    {
        // Stops an earlier hold, so that two tweens never drive the same image.
        m_EscapeTween?.Kill();
        m_EscapeTween = Tween.To(m_EscapeFillImg.FillAmount, 1f, EscapeHoldSeconds, fill => m_EscapeFillImg.FillAmount = fill)
            .WithEase(Ease.Linear)
            .OnComplete(EscapeFromChallenge);
    }

    private void ResetEscape()
    {
        // The tween has to be stopped before the fill is cleared, or its next step would fill it
        // again.
        m_EscapeTween?.Kill();
        m_EscapeTween = null;
        m_EscapeFillImg.FillAmount = 0f;
    }

    private void EscapeFromChallenge()
    {
        ResetEscape();
        // Checked when the hold completes, not when it starts: a hold that ends while input is off
        // just empties the fill and does not escape.
        if (!InputEnable)
            return;

        TM.EscapeFromChallenge();
        CloseUI();
    }
}
