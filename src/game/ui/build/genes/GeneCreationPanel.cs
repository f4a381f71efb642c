/*
 * Lets the player choose a size and a number of genes and pays for them with gene fragments.
 * Changes of size or count end in TrySetCreateCount, which fits the count to the fragments and
 * updates the buttons and cost. ClickGeneCreationBtn merely starts the animation; the genes are
 * made in OnAniStateExit when the "Produce" state ends. In between, m_Wait freezes size and count,
 * so what is made is what was shown at the click.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>Spends gene fragments on new random genes of a chosen size.</summary>
public class GeneCreationPanel : UIContent
{
    public const string ProduceTrigger = "produce";

    private const int MinLevel = 1;
    private const int MaxLevel = 3;

    [Bind] public PushLooseAni LeftArrowBtn;
    [Bind] public PushLooseAni RightArrowBtn;
    [Bind] private Animator m_Ani;
    [Bind] private OrvdButton m_CreationBtn;
    [Bind] private PushLooseAni m_CreationBtnAni;
    [Bind] private OrvdButton m_LevelDownBtn;
    [Bind] private OrvdButton m_LevelUpBtn;
    [Bind] private SceneObject m_LevelTrans;
    [Bind] private Label m_CountText;
    [Bind] private Label m_CostText;
    [Bind] private Label m_CostNotEnoughText;
    [Bind] private GeneCreationCountBtn m_Add1Btn;
    [Bind] private GeneCreationCountBtn m_Add10Btn;
    [Bind] private GeneCreationCountBtn m_Minus1Btn;
    [Bind] private GeneCreationCountBtn m_Minus10Btn;

    private CountBtnRow m_GeneCreationCountBtns;
    private GameData m_GameData;
    /// <summary>
    /// Kept between openings, whereas ShowPanel puts the count back to 1.
    /// </summary>
    private int m_Level = MinLevel;
    private int m_CreateCount = 1;

    /// <summary>The production animation is playing; nothing may change until it ends.</summary>
    private bool m_Wait;

    private static GameDataManager GDM => GameCore.I.Get<GameDataManager>();

    /// <summary>
    /// Depends on the chosen level, so a change of level can change how many genes are affordable.
    /// </summary>
    private int Price => GDM.GetGeneCost(m_Level);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_GeneCreationCountBtns = new CountBtnRow(SceneObject, m_Add1Btn);
        m_Add1Btn.OnClickBtn = ClickAdd1Btn;
        m_Add10Btn.OnClickBtn = ClickAdd10Btn;
        m_Minus1Btn.OnClickBtn = ClickMinus1Btn;
        m_Minus10Btn.OnClickBtn = ClickMinus10Btn;
        m_LevelDownBtn.AddClickOp(ClickLevelDownBtn, true);
        m_LevelUpBtn.AddClickOp(ClickLevelUpBtn, true);
        m_CreationBtn.AddClickOp(ClickGeneCreationBtn, true);
        m_Ani.Regist(StateType.OnStateExit, OnAniStateExit);
        EventHub.I.OnGeneFragmentNumUpdated += OnGeneFragmentNumUpdated;
    }

    public void ShowPanel()
    {
        m_GameData = GameData.instance;
        // Cleared first, because SetLevel and TrySetCreateCount return at once while it is set.
        m_Wait = false;
        StopAllRoutines();
        SetLevel(m_Level);
        TrySetCreateCount(1);
    }

    public void ClosePanel() => m_GameData = null;

    public void ClickLevelDownBtn() => SetLevel(m_Level - 1);

    public void ClickLevelUpBtn() => SetLevel(m_Level + 1);

    public void ClickAdd1Btn() => TrySetCreateCount(m_CreateCount + 1);

    public void ClickAdd10Btn() => TrySetCreateCount(m_CreateCount + 10);

    public void ClickMinus1Btn() => TrySetCreateCount(m_CreateCount - 1);

    public void ClickMinus10Btn() => TrySetCreateCount(m_CreateCount - 10);

    public void ClickGeneCreationBtn()
    {
        if (m_Wait)
            return;

        // The count stays at 1 even when no gene is affordable, so comparing with the price of one
        // gene detects that case.
        if (m_GameData.m_GeneFragment < Price)
        {
            UIExt.ShowGeneralTip("基因碎片不足", true);
            return;
        }

        // Set before the trigger, so a second click during the animation starts nothing.
        m_Wait = true;
        m_Ani.SetTrigger(ProduceTrigger);
    }

    public void DoCreationBtnAni() => m_CreationBtnAni.OnAuto();

    public void GamepadSel(int v)
    {
        if (!m_Wait)
            m_GeneCreationCountBtns.GamepadSel(v);
    }

    public void ClickGamepadA() => m_GeneCreationCountBtns.ClickSelected();

    public void ClickGamepadLeft() => GamepadSel(-1);

    public void ClickGamepadRight() => GamepadSel(1);

    public void LeftStickDir(StickDir dir)
    {
        if (dir == StickDir.Left)
            ClickGamepadLeft();
        else if (dir == StickDir.Right)
            ClickGamepadRight();
    }

    private void SetLevel(int level)
    {
        if (m_Wait)
            return;

        // Steps past either end stay there: up from level 3 remains 3.
        m_Level = Math.Clamp(level, MinLevel, MaxLevel);
        m_LevelTrans.Children.ShowFirst(m_Level);
        // Asks for the same count again, because the new price may allow fewer.
        TrySetCreateCount(m_CreateCount);
    }

    private void TrySetCreateCount(int v)
    {
        if (m_Wait)
            return;

        // With 250 fragments at a price of 100, 2 are affordable: asking for 11 gives 2 and asking
        // for -9 gives 1. With 50 fragments none is affordable, yet the count is still 1, so the
        // cost shows as not affordable. A free price counts as 0 affordable, which avoids dividing
        // by zero.
        int affordable = Price == 0 ? 0 : m_GameData.m_GeneFragment / Price;
        m_CreateCount = Math.Max(Math.Min(affordable, v), 1);
        m_CountText.SetNumber(m_CreateCount);
        // The ten-step buttons follow the same test as the single ones, since a step that is too
        // large is cut to the limit.
        CountBtnRow.SetEnable(m_CreateCount < affordable, m_Add1Btn, m_Add10Btn);
        CountBtnRow.SetEnable(m_CreateCount > 1, m_Minus1Btn, m_Minus10Btn);
        ShowCost();
    }

    private void ShowCost() => m_CostText.SetPrice(m_CostNotEnoughText, Price * m_CreateCount, m_GameData.m_GeneFragment);

    private void OnGeneFragmentNumUpdated()
    {
        // A hidden panel skips the update; ShowPanel writes the cost again when it opens.
        if (SceneObject.ActiveInHierarchy)
            ShowCost();
    }

    private void OnAniStateExit(AnimatorStateInfo info, int layer)
    {
        if (!info.IsName("Produce"))
            return;

        // Has to be cleared before the count is set below, which would otherwise do nothing. It is
        // also cleared when creation fails, so the panel becomes usable again.
        m_Wait = false;
        if (!GDM.CreateNewGeneByFragment(m_Level, m_CreateCount, out var genes))
            return;

        UIManager.Instance.ShowUI<UIGainItem>().ShowUI(genes);
        // Fits the count to the fragments that remain after the creation.
        TrySetCreateCount(m_CreateCount);
    }
}
