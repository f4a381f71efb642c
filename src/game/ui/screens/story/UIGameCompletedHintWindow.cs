namespace Orvix.UI;

/// <summary>Tells the player what is left to do after the ending.</summary>
public sealed class UIGameCompletedHintWindow : UIMain
{
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private Action Action_OnClose;

    public void ShowUI(Action cb) => Action_OnClose = cb;

    public override void CloseUI()
    {
        base.CloseUI();
        UIExt.RunOnce(ref Action_OnClose);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(CloseUI, m_BottomBtnSet);
    }
}
