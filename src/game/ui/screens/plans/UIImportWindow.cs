/*
 * Takes a plan in by two routes: a code from the text field, which is then given a name, or files
 * picked through IOManager. Both end in OnImported on success, while reported failures show a tip.
 * Neither outcome closes the window, so the player can import again or retry.
 */
namespace Orvix.UI;

/// <summary>Brings a build plan into the plan folder, from a pasted code or from picked files.</summary>
public sealed class UIImportWindow : UIMain
{
    [Bind] public TextField m_CodeInput;
    [Bind] public OrvdButton m_ConfirmBtn;
    [Bind] public OrvdButton m_ExploreBtn;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private readonly PlanNameValidator m_InputValidator = new();
    private IOManager IOM;

    public void ShowUI()
    {
        m_CodeInput.Text = "";
        if (m_InputMode == InputMode.Keyboard)
            m_CodeInput.Focus();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IOM = GetCom<IOManager>();
        m_ConfirmBtn.AddClickOp(ClickConfirmBtn);
        m_ExploreBtn.AddClickOp(ClickExploreBtn);
        RegistBack(CloseUI, m_BottomBtnSet);
        RegistHotkey(Key.Space, ClickConfirmBtn);
        RegistHotkey(PadButton.South, ClickConfirmBtn);
        RegistHotkey(PadButton.North, ClickExploreBtn);
    }

    private void ClickConfirmBtn()
    {
        string code = m_CodeInput.Text;
        if (code.Length == 0)
            return;

        try
        {
            // The code is read before the name is asked for and captured by the callback, so later
            // changes to the field do not affect what is saved.
            this.ShowInputText("输入方案名".Localize(), "", name => SavePlan(name, code), null, m_InputValidator);
        }
        catch (InvalidOperationException e)
        {
            Log.Info(e.Message);
            this.ShowGeneralTip("导入错误");
        }
    }

    private void SavePlan(string name, string code)
    {
        // An empty name is turned away before anything is written. A false result from
        // SaveBuildData counts as a failed import.
        if (name.Length == 0)
            this.ShowGeneralTip("输入方案名");
        else if (IOM.SaveBuildData(name, code, out _))
            OnImported();
        else
            this.ShowGeneralTip("导入错误");
    }

    private void ClickExploreBtn()
    {
        try
        {
            // A false result passes without a tip; only the exceptions named below show the error,
            // and others go on to the caller.
            if (IOM.ImportSelectedBuildFile())
                OnImported();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A picked file may be anything at all: one that cannot be a plan is the player's to mend, not a bug.
            Log.Info(e.Message);
            this.ShowGeneralTip("导入错误");
        }
    }

    private void OnImported()
    {
        this.ShowGeneralTip("导入成功");
        // The plan screen is refreshed only if there is one, so the new plan appears in it.
        UIManager.Instance.GetUIMain<UIViewBuild>()?.ShowUI();
    }
}
