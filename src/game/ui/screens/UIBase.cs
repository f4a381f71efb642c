namespace Orvix.UI;

/// <summary>Lies over the home base: the menu button, and one button for whatever the player stands at.</summary>
public sealed class UIBase : UIMain
{
    private const int FirstTrial = 101;

    [Bind] public GeneralKeyboardButton m_KeyboardMenuBtn;
    [Bind] public GeneralBottomButtonSet m_GeneralBottomButtonSet;
    [Bind(Optional = true)] private SceneObject m_NextObj;
    [Bind(Optional = true)] private Label m_NextText;

    private Action m_OnClickEnterHandler;
    private string m_NextKey;

    /// <summary>What to do while no guide task says it: the second practice fight, the first trial, or more of the same.</summary>
    public static string NextStepKey(GameData save)
    {
        if (save is not { m_GuideTaskData: null })
            return null;

        if (save.TutorialBattleFinished && !save.TutorialBattle2Finished)
            return "base.NextPractice";

        return save.HighestCompleteTrial < FirstTrial ? "base.NextFirst" : "base.Next";
    }

    /// <summary>
    /// Also makes the workshop and the common dialogs ahead, while the base is arriving, so that their first showing
    /// does not hitch.
    /// </summary>
    public void ShowUI()
    {
        SetBottomEnterBtn(false, null);
        UIManager.Instance.Prepare<UIGeneralConfirmWindow>();
        UIManager.Instance.Prepare<UIGeneralInputWindow>();
        UIManager.Instance.Prepare<UIOrganBuild>();
    }

    public void SetBottomEnterBtn(bool b, Action a) => SetContextButton(BtnType.Enter, b, a);

    public void SetBottomUpgradeBtn(bool b, Action a) => SetContextButton(BtnType.Upgrade, b, a);

    public void OnClickEnter() => m_OnClickEnterHandler?.Invoke();

    public void OnClickMenuBtn() => UIManager.Instance.ShowUI<UIMenu>().ShowUI(UIMenu.Mode.Normal);

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowNextStep();
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        m_NextKey = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_KeyboardMenuBtn.OnClickBtn = OnClickMenuBtn;
        RegistHotkey(Key.Space, OnClickEnter);
        RegistHotkey(Key.Escape, OnClickMenuBtn);
        RegistHotkey(PadButton.South, OnClickEnter);
        RegistHotkey(PadButton.Start, OnClickMenuBtn);
    }

    private void ShowNextStep()
    {
        if (m_NextObj == null)
            return;

        string key = NextStepKey(GameData.instance);
        if (key == m_NextKey)
            return;

        m_NextKey = key;
        m_NextObj.SetActive(key != null);
        if (key != null)
            m_NextText.Text = CsvLocalizeExt.Localize(key);
    }

    private void SetContextButton(BtnType kind, bool shown, Action action)
    {
        m_GeneralBottomButtonSet.SetShown(shown);
        m_OnClickEnterHandler = action;
        m_GeneralBottomButtonSet.SetEnableBtns(shown ? [(kind, OnClickEnter)] : []);
    }
}
