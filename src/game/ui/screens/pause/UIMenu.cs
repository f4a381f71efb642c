/*
 * Shows the rows that fit the mode it is opened in, tracks one selected row and carries out the
 * chosen option. Pointer entry and gamepad directions move the selection through Select, while a
 * click or the South button ends in OnClickOption. ShowUI lowers the background music and CloseUI
 * restores it, so a change to one needs the other kept in balance.
 */
namespace Orvix.UI;

/// <summary>The pause menu.</summary>
public sealed class UIMenu : UIMain
{
    /// <summary>
    /// The order here is the order of gamepad steps, and the first entry is the one selected when
    /// no earlier choice can be kept.
    /// </summary>
    private static readonly Option[] m_OptionsInTrial =
        [Option.Continue, Option.Help, Option.Gallery, Option.Setting, Option.GiveUp, Option.Return];

    private static readonly Option[] m_Options = [Option.Continue, Option.Help, Option.Gallery, Option.Setting, Option.Return];

    [Bind] private SceneObject m_OptionListTrans;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    /// <summary>
    /// Add throws on a duplicate, so no two rows may share an option; an option listed in the
    /// arrays above also needs a row, or the indexer throws.
    /// </summary>
    private readonly Dictionary<Option, MenuOption> m_OptionMap = [];
    private List<MenuOption> m_MenuOptions;
    private MenuOption m_SelectedOption;
    private Mode m_Mode = Mode.Normal;

    /// <summary>The rows of the menu.</summary>
    public enum Option
    {
        Continue,
        Help,
        Gallery,
        Setting,
        GiveUp,
        Return,
    }

    /// <summary>Where the menu was opened; only a trial can be given up.</summary>
    public enum Mode
    {
        InTutorial,
        InTrial,
        Normal,
    }

    public Option SelectedOption => m_SelectedOption.m_Option;

    private Option[] Options => m_Mode == Mode.InTrial ? m_OptionsInTrial : m_Options;

    public MenuOption this[Option option] => m_OptionMap[option];

    public void ShowUI(Mode mode)
    {
        m_Mode = mode;
        foreach (MenuOption row in m_MenuOptions)
            row.SetShown(Options.Contains(row.m_Option));

        // Keeps the earlier selection while its row is visible. It falls back to the first option
        // when there is none yet, or when the loop above has just hidden it, as happens to GiveUp
        // outside a trial.
        if (m_SelectedOption is not { SceneObject.ActiveSelf: true })
            Select(this[Options[0]]);

        SoundManager.Instance.SetBgmVolumeLow();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        SoundManager.Instance.SetBgmVolumeRecover();
    }

    public override void ClickGamepadUp() => NextOption(-1);

    public override void ClickGamepadDown() => NextOption(1);

    public override void ClickGamepadA() => OnClickOption(m_SelectedOption);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_MenuOptions = m_OptionListTrans.GetAllInChildren<MenuOption>(true);
        foreach (MenuOption row in m_MenuOptions)
        {
            row.OnClickOption = OnClickOption;
            row.OnPointerEnterOption = OnPointerEnterOption;
            m_OptionMap.Add(row.m_Option, row);
        }

        RegistBack(CloseUI, m_BottomBtnSet);
        RegistDpadVertical();
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistLeftStickDir(FastRepeatSeconds);
    }

    /// <summary>
    /// Wraps at both ends: with the five normal options, up from Continue gives (0 - 1 + 5) % 5 =
    /// 4, which is Return, and down from Return gives 0.
    /// </summary>
    private void NextOption(int v) =>
        Select(this[Options[(Array.IndexOf(Options, SelectedOption) + v + Options.Length) % Options.Length]]);

    private void OnPointerEnterOption(MenuOption row)
    {
        // In gamepad mode a cursor resting on a row must not take the selection away.
        if (m_InputMode == InputMode.Keyboard)
            Select(row);
    }

    private void Select(MenuOption selected)
    {
        m_SelectedOption = selected;
        foreach (MenuOption row in m_MenuOptions)
            row.m_SelBgObj.SetActive(row == selected);
    }

    private void OnClickOption(MenuOption menuOption)
    {
        // Cases that return leave the menu open beneath the screen they ask for; those that break
        // go on to CloseUI. Continue has no case of its own, so it only closes the menu.
        switch (menuOption.m_Option)
        {
            case Option.Help:
                UIManager.Instance.ShowUI<UITutorial>().ShowUI();
                return;
            case Option.Gallery:
                UIManager.Instance.ShowUI<UIGallery>().ShowUI();
                return;
            case Option.Setting:
                UIManager.Instance.ShowUI<UISetting>().ShowUI();
                return;
            case Option.GiveUp:
                GiveUpCurrentTrial();
                break;
            case Option.Return:
                ReturnToStart();
                break;
        }

        CloseUI();
    }

    private void GiveUpCurrentTrial()
    {
        // Without trial data there is nothing to give up, and the menu still closes afterwards.
        if (TrialData.GetData() == null)
            return;

        LevelManager levels = GetCom<LevelManager>();
        if (levels.m_CurrentLevel != null)
            levels.GiveUpLevel();
        else
            GetCom<TrialManager>().GiveUpTrial();
    }

    // Nothing is saved on the way: the slot keeps its last save point.
    private void ReturnToStart()
    {
        // Becomes true only in ClearScene's callback. Transfer gets it as a condition, so the
        // transition can tell when the old scene has been cleared.
        bool cleared = false;
        this.ShowDummy();
        this.Transfer(() =>
        {
            UIManager.Instance.CloseAllGeneralUI();
            // Has to run while GameData.instance is still set, since the genes and node logic to
            // be undone are found through it.
            StopPlay(GameData.instance);
            MapSceneManager maps = MapSceneManager.I;
            maps.ClearScene(true, true, () =>
            {
                cleared = true;
                maps.ExitCurScene();
            }, false);
            GameData.instance = null;
            UIManager.Instance.ShowUI<UIStart>().ShowUI();
        }, null, () => cleared);
    }

    private void StopPlay(GameData gd)
    {
        GetCom<LevelManager>().StopLevel();
        GetCom<GuideTaskManager>().CancelTaskOnExit();
        // Takes the effects of the plugged-in genes off the player one by one, before the save's
        // node logic is removed.
        foreach (Gene gene in gd.m_GenePluggedIn)
            GetCom<GeneFuncManager>().RemoveGeneEffect(Player.I, gene);

        gd.RemoveSkillNodeLogic();
    }
}
