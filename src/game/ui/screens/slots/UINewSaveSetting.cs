/*
 * Collects two switches and hands their states to the callback given to ShowUI. One unit is
 * selected at a time: up and down move to the other, Space or the pad's South button flips it, and
 * the start button or North reports both states. Starting only calls the callback; it does not
 * close this screen.
 */
namespace Orvix.UI;

/// <summary>Asks the two options of a new game.</summary>
public sealed class UINewSaveSetting : UIMain
{
    [Bind] public OrvdButton m_StartBtn;
    [Bind] public SaveSettingUnit m_SkipTutorialUnit;
    [Bind] public SaveSettingUnit m_ExpertModeUnit;
    [Bind] public GeneralButtonSet m_BottomButtonSet;

    private Action<bool, bool> OnEnterGame;
    private SaveSettingUnit m_SelectedUnit;

    /// <param name="onEnterGame">Takes whether to skip the tutorial and whether to play in expert mode.</param>
    public void ShowUI(Action<bool, bool> onEnterGame)
    {
        OnEnterGame = onEnterGame;
        // Both options start off, so a choice made on an earlier visit does not carry over to the
        // next game.
        m_SkipTutorialUnit.SetSwitch(false);
        m_ExpertModeUnit.SetSwitch(false);
        // OnClickSwitch acts on the selected unit, so one has to be selected from the start.
        SelUnit(m_SkipTutorialUnit);
    }

    public override void ClickGamepadUp() => SelectOther();

    public override void ClickGamepadDown() => SelectOther();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_StartBtn.AddClickOp(ClickStartBtn);
        m_BottomButtonSet.SetEnableBtns((BtnType.Switch, OnClickSwitch), (BtnType.Back, CloseUI));
        m_SkipTutorialUnit.OnPointerEnterUnit = m_ExpertModeUnit.OnPointerEnterUnit = OnPointerEnterUnit;

        RegistBack(CloseUI);
        RegistHotkey(Key.Space, OnClickSwitch);
        RegistHotkey(Key.W, SelectOther);
        RegistHotkey(Key.S, SelectOther);
        RegistHotkey(PadButton.DpadUp, ClickGamepadUp);
        RegistHotkey(PadButton.DpadDown, ClickGamepadDown);
        RegistHotkey(PadButton.South, OnClickSwitch);
        RegistHotkey(PadButton.North, ClickStartBtn);
        RegistLeftStickDir();
    }

    /// <summary>
    /// Both arguments are bool, so swapping them would still compile: the tutorial comes first,
    /// expert mode second.
    /// </summary>
    private void ClickStartBtn() => OnEnterGame?.Invoke(m_SkipTutorialUnit.m_Active, m_ExpertModeUnit.m_Active);

    private void OnClickSwitch() => m_SelectedUnit.SetSwitch(!m_SelectedUnit.m_Active);

    private void OnPointerEnterUnit(SaveSettingUnit unit)
    {
        if (m_InputMode == InputMode.Keyboard)
            SelUnit(unit);
    }

    /// <summary>
    /// With two units, up and down come to the same move, so both use this.
    /// </summary>
    private void SelectOther() => SelUnit(m_SelectedUnit == m_SkipTutorialUnit ? m_ExpertModeUnit : m_SkipTutorialUnit);

    private void SelUnit(SaveSettingUnit unit)
    {
        m_SelectedUnit = unit;
        m_SkipTutorialUnit.SetSelected(unit == m_SkipTutorialUnit);
        m_ExpertModeUnit.SetSelected(unit == m_ExpertModeUnit);
    }
}
