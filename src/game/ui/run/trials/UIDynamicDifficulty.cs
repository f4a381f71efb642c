/*
 * Shows the dynamic difficulty setting and flips it by button or hotkey. A click sends the
 * opposite of the current value to GameDataManager, then ShowUI reads GameData again, so the
 * switch shows what is stored and not what was asked for.
 */
namespace Orvix.UI;

/// <summary>The switch that lets trials keep pace with the hardest one completed.</summary>
public class UIDynamicDifficulty : UIMain
{
    [Bind] private OrvdButton m_SwitchBtn;
    [Bind] private ImageSwitch m_Switch;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SwitchBtn.AddClickOp(ClickSwitchBtn, true);
        m_BottomBtnSet.SetEnableBtns((BtnType.Switch, ClickSwitchBtn), (BtnType.Back, CloseUI));
        RegistBack(CloseUI);
        RegistHotkey(Key.Space, ClickSwitchBtn);
        RegistHotkey(PadButton.South, ClickSwitchBtn);
    }

    public void ShowUI() => m_Switch.SetSwitch(GameData.instance.m_DynamicDifficultyEnabled);

    private void ClickSwitchBtn()
    {
        GetCom<GameDataManager>().SetDynamicDifficultyEnable(!GameData.instance.m_DynamicDifficultyEnabled);
        ShowUI();
    }
}
