/*
 * Leaves the number itself to the subclass, which supplies Count and Limit and stores a new value
 * in SetCount. The six buttons, clicked or run through the row's selection with the south pad
 * button, all end in StepTo. That clamps the request, passes it to SetCount and then sets which
 * buttons look available.
 */
namespace Orvix.UI;

/// <summary>A dialog that sets a number between 1 and a limit with six step buttons, and then confirms it.</summary>
public abstract class CountDialog : UIMain
{
    [Bind] protected CountAjustBtn m_Add1Btn;
    [Bind] protected GeneralButtonSet m_BottomBtnSet;
    [Bind] private CountAjustBtn m_Add10Btn;
    [Bind] private CountAjustBtn m_MaxBtn;
    [Bind] private CountAjustBtn m_Minus1Btn;
    [Bind] private CountAjustBtn m_Minus10Btn;
    [Bind] private CountAjustBtn m_MinBtn;
    [Bind] private OrvdButton m_ConfirmBtn;

    protected GameData m_GameData;
    protected CountBtnRow m_AjustBtns;

    protected abstract int Count { get; }

    protected abstract int Limit { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Must come before the hotkeys, because the South registration binds ClickSelected to this
        // very object.
        m_AjustBtns = new CountBtnRow(SceneObject, m_Add1Btn);
        m_Add1Btn.OnClickBtn = () => StepTo(Count + 1);
        m_Add10Btn.OnClickBtn = () => StepTo(Count + 10);
        m_MaxBtn.OnClickBtn = () => StepTo(Limit);
        m_Minus1Btn.OnClickBtn = () => StepTo(Count - 1);
        m_Minus10Btn.OnClickBtn = () => StepTo(Count - 10);
        m_MinBtn.OnClickBtn = () => StepTo(1);
        m_ConfirmBtn.AddClickOp(Confirm, true);
        RegistHotkey(PadButton.South, m_AjustBtns.ClickSelected);
        RegistBack(CloseUI, m_BottomBtnSet);
        RegistHotkey(PadButton.North, WhileShown(Confirm));
        RegistDpadHorizontal();
        RegistLeftStickDir();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // Count and Limit may read through this field, so it has to be set again before the dialog
        // is used after closing.
        m_GameData = null;
    }

    public override void ClickGamepadLeft() => m_AjustBtns.GamepadSel(-1);

    public override void ClickGamepadRight() => m_AjustBtns.GamepadSel(1);

    /// <summary>Takes a count that is already within range, and shows it.</summary>
    protected abstract void SetCount(int count);

    protected abstract void Confirm();

    protected void StepTo(int count)
    {
        // The lower bound is applied last, so a limit below 1 still gives 1. With a limit of 15
        // and a count of 8, +10 asks for 18 and sets 15, while -10 asks for -2 and sets 1.
        SetCount(Math.Max(Math.Min(Limit, count), 1));
        RefreshStepBtns();
    }

    protected void RefreshStepBtns()
    {
        // Count is read back here, so the buttons follow what was stored and not what was asked
        // for.
        CountBtnRow.SetEnable(Count < Limit, m_Add1Btn, m_Add10Btn, m_MaxBtn);
        CountBtnRow.SetEnable(Count > 1, m_Minus1Btn, m_Minus10Btn, m_MinBtn);
    }
}
