namespace Orvix.UI;

/// <summary>Lies over the home base: the menu button, and one button for whatever the player stands at.</summary>
public sealed class UIBase : UIMain
{
    [Bind] public GeneralKeyboardButton m_KeyboardMenuBtn;
    [Bind] public GeneralBottomButtonSet m_GeneralBottomButtonSet;

    /// <summary>
    /// The corner hints (move, menu) and the context button: they speak for this screen, so they hide while another lies
    /// on top. The context button keeps its own shown state beneath.
    /// </summary>
    [Bind(Optional = true)] public SceneObject m_HintsObj;

    private Action m_OnClickEnterHandler;

    /// <summary>
    /// Also makes the workshop, the lift's panel of trials and the common dialogs ahead, while the base is arriving, so that
    /// their first showing does not hitch: made as it first opened, the panel of trials held that frame for three to six
    /// times its neighbours, the young objects that its making left often collected in it.
    /// </summary>
    public void ShowUI()
    {
        SetBottomEnterBtn(false, null);
        UIManager.Instance.Prepare<UIGeneralConfirmWindow>();
        UIManager.Instance.Prepare<UIGeneralInputWindow>();
        UIManager.Instance.Prepare<UIOrganBuild>();
        UIManager.Instance.Prepare<UITrialSelection>();
    }

    public void SetBottomEnterBtn(bool b, Action a) => SetContextButton(BtnType.Enter, b, a);

    public void SetBottomUpgradeBtn(bool b, Action a) => SetContextButton(BtnType.Upgrade, b, a);

    public void OnClickEnter() => m_OnClickEnterHandler?.Invoke();

    public void OnClickMenuBtn() => UIManager.Instance.ShowUI<UIMenu>().ShowUI(UIMenu.Mode.Normal);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_KeyboardMenuBtn.OnClickBtn = OnClickMenuBtn;
        RegistHotkey(Key.Space, OnClickEnter);
        RegistHotkey(Key.Escape, OnClickMenuBtn);
        RegistHotkey(PadButton.South, OnClickEnter);
        RegistHotkey(PadButton.Start, OnClickMenuBtn);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowWhileOnTop(m_HintsObj);
    }

    private void SetContextButton(BtnType kind, bool shown, Action action)
    {
        m_GeneralBottomButtonSet.SetShown(shown);
        m_OnClickEnterHandler = action;
        m_GeneralBottomButtonSet.SetEnableBtns(shown ? [(kind, OnClickEnter)] : []);
    }
}
