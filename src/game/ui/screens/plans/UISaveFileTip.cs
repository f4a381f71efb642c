/*
 * Keeps the folder path only in its label: ShowUI writes it there, and the view button or the
 * pad's North button reads it back, checks that the folder still exists, and then opens it in the
 * explorer or shows a tip instead.
 */
namespace Orvix.UI;

/// <summary>Shows the folder that a file was written to, and offers to open it.</summary>
public sealed class UISaveFileTip : UIMain
{
    [Bind] private Label m_PathText;
    [Bind] private OrvdButton m_ViewFileBtn;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private IOManager IOM;

    public void ShowUI(string path) => m_PathText.Text = path;

    protected override void OnCreated()
    {
        base.OnCreated();
        IOM = GetCom<IOManager>();
        m_ViewFileBtn.AddClickOp(ClickViewFileBtn);
        RegistHotkey(PadButton.North, ClickViewFileBtn);
        RegistBack(CloseUI, m_BottomBtnSet);
    }

    private void ClickViewFileBtn()
    {
        if (Directory.Exists(m_PathText.Text))
            IOM.OpenExplorerToAbsolute(m_PathText.Text);
        else
            this.ShowGeneralTip("路径不存在");
    }
}
