/*
 * Runs the title menu around one piece of state, m_SelBtn, which pointer hover and pad steps both
 * set through SetSelBtn; that method also recolours the entries. Clicks call the open methods
 * directly, while the pad's south button picks the same method by comparing m_SelBtn. ShowUI
 * starts the menu music, refreshes whatever depends on language or input mode, and warns if
 * something cannot be saved. Opening the save slots closes this screen, and their back button
 * shows it again; settings and cloud open without closing it.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>The title screen.</summary>
public sealed class UIStart : UIMain
{
    [Bind] public OrvdButton StartBtn;
    [Bind] public OrvdButton SettingBtn;
    [Bind] public OrvdButton CloudBtn;
    [Bind] public OrvdButton ExitBtn;
    [Bind] public OrvdButton CreditBtn;
    [Bind] public OrvdButton ChangeLogBtn;
    [Bind] public OrvdButton JoinQQGroupBtn;
    [Bind] public OrvdButton JoinDiscordBtn;
    [Bind] public SceneObject JoinQQGroupSelObj;
    [Bind] public SceneObject JoinDiscordSelObj;
    [Bind] public Label VersionText;
    [Bind] public ColorBlock ColorBlock;
    [Bind(Optional = true)] public OrvdButton BDBtn;

    // The entries that the gamepad steps through, and those that the pointer selects and that are recoloured.
    private OrvdButton[] m_MenuBtns;
    private OrvdButton[] m_AllBtns;
    /// <summary>
    /// Null until the pointer or the pad first picks an entry; until then no entry is highlighted
    /// and ClickGamepadA does nothing.
    /// </summary>
    private OrvdButton m_SelBtn;
    private GamepadBtnState m_GamepadBtnState;
    /// <summary>
    /// Limits the warning to once for this screen object, since ShowUI runs again each time the
    /// player comes back from the save slots.
    /// </summary>
    private bool m_SaidCannotSave;

    /// <summary>Which group of buttons the gamepad moves through.</summary>
    public enum GamepadBtnState
    {
        Menu,
        Contact,
    }

    public OrvdButton SelectedButton => m_SelBtn;

    public void ShowUI()
    {
        SoundManager.Instance.PlayMainMenuBgm();
        SoundManager.Instance.SetBgmVolumeRecover();
        ShowVersion();
        SetContactBtn();
        // Called by hand to repaint the entries from the stored selection and return the pad to
        // the menu group, without waiting for a real change of input mode.
        OnInputModeChanged();
        if (CannotSave() is { } problem && !m_SaidCannotSave)
        {
            m_SaidCannotSave = true;
            this.ShowGeneralConfirm(null, problem, null);
        }
    }

    /// <summary>What the game cannot write in this run, one sentence a folder or record; null when it can write all.</summary>
    private string CannotSave()
    {
        // The save manager's own problem comes first, then one sentence for each held record. A
        // missing manager or one without a problem gives null, which the last step drops.
        IEnumerable<string> problems = KeptRecord.HeldThisRun
            .Select(record => string.Format(CultureInfo.InvariantCulture, "无法保留记录：{0}".Localize(), record))
            .Prepend(GetCom<SaveDataManager>()?.CannotSave)
            .Where(problem => problem != null);
        // Joining nothing would give an empty string, which ShowUI would take for a problem and
        // show as a blank message; hence the explicit null.
        return problems.Any() ? string.Join("\n", problems) : null;
    }

    /// <summary>
    /// One step up is Length - 1 steps down, which keeps the index from going negative: from the
    /// first of three entries, (0 + 2) % 3 = 2, the last.
    /// </summary>
    public override void ClickGamepadUp() => MoveSelection(m_MenuBtns.Length - 1);

    public override void ClickGamepadDown() => MoveSelection(1);

    public override void ClickGamepadA()
    {
        if (m_SelBtn == StartBtn)
            OpenSaveSlots();
        else if (m_SelBtn == SettingBtn)
            OpenSettings();
        else if (m_SelBtn == CloudBtn)
            OpenCloud();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_MenuBtns = [StartBtn, SettingBtn, CloudBtn];
        m_AllBtns = [StartBtn, SettingBtn, CloudBtn];
        foreach (OrvdButton entry in m_AllBtns)
            entry.Action_OnPointerEnter = (button, _) => SetSelBtn(button);

        StartBtn.AddClickOp(OpenSaveSlots);
        SettingBtn.AddClickOp(OpenSettings);
        CloudBtn.AddClickOp(OpenCloud);
        // The buttons from here on are not in m_MenuBtns, so the pad's up and down steps pass them
        // by.
        CreditBtn.AddClickOp(() => UIManager.Instance.ShowUI<UICredit>());
        ChangeLogBtn.AddClickOp(() => UIManager.Instance.ShowUI<UIRoadMap>());
        ExitBtn.AddClickOp(() => App.Quit());
        JoinQQGroupBtn.AddClickOp(() => App.OpenLink(Deployment.Current.ChineseCommunityLink));
        JoinDiscordBtn.AddClickOp(() => App.OpenLink(Deployment.Current.CommunityLink));
        BDBtn?.SetShown(false);

        RegistDpadVertical();
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistLeftStickDir();
    }

    protected override void OnInputModeChanged()
    {
        if (m_InputMode == InputMode.Gamepad)
            m_GamepadBtnState = GamepadBtnState.Menu;

        SetSelBtn(m_SelBtn);
    }

    /// <summary>
    /// The version line's wording and the choice of community button both depend on the language.
    /// </summary>
    protected override void OnLanguageChanged()
    {
        ShowVersion();
        SetContactBtn();
    }

    // The English line is "version " and the build; every other language words it in its own table.
    private void ShowVersion() => VersionText.Text = string.Format(CultureInfo.InvariantCulture, CsvLocalizeExt.Localize("title.Version"), GameVersion.BuildVer);

    private static void OpenSettings() => UIManager.Instance.ShowUI<UISetting>().ShowUI();

    private static void OpenCloud() => UIManager.Instance.ShowUI<UICloudData>().ShowUI();

    private void OpenSaveSlots()
    {
        CloseUI();
        UIManager.Instance.ShowUI<UISaveData>().ShowUI();
    }

    private void MoveSelection(int step)
    {
        // With nothing selected IndexOf gives -1, so a first step down lands on (-1 + 1) % 3 = 0,
        // the start button.
        if (m_GamepadBtnState == GamepadBtnState.Menu)
            SetSelBtn(m_MenuBtns[(Array.IndexOf(m_MenuBtns, m_SelBtn) + step) % m_MenuBtns.Length]);
    }

    private void SetSelBtn(OrvdButton btn)
    {
        m_SelBtn = btn;
        foreach (OrvdButton entry in m_AllBtns)
            entry.TargetGraphic.Color = entry == btn ? ColorBlock.Highlighted : ColorBlock.Normal;

        SetContactBtn();
    }

    /// <summary>
    /// Shows at most one of the two community buttons: the first for Simplified Chinese, the second
    /// for other languages. A null or empty link hides its button, so a click has an address to
    /// open.
    /// </summary>
    private void SetContactBtn()
    {
        bool chinese = GameSetting.instance.GameLanguage == GameLanguage.Chinese_Simplified;
        JoinQQGroupBtn.SetShown(chinese && !string.IsNullOrEmpty(Deployment.Current.ChineseCommunityLink));
        JoinDiscordBtn.SetShown(!chinese && !string.IsNullOrEmpty(Deployment.Current.CommunityLink));
        JoinQQGroupSelObj.SetActive(m_SelBtn == JoinQQGroupBtn);
        JoinDiscordSelObj.SetActive(m_SelBtn == JoinDiscordBtn);
    }
}
