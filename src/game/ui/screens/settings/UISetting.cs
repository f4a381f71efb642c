/*
 * Shows one page at a time and sends it the input. SetSettingContentType is the common path for a
 * tab click, a shoulder button and the first ShowUI: it shows the matching page and tab, then has
 * the page select its first row and load its values. Each row selection comes back through
 * ShowHintsFor, which fits the bottom buttons to the row.
 */
namespace Orvix.UI;

/// <summary>The settings, on four pages; every change takes effect at once.</summary>
public sealed class UISetting : UIMain
{
    [Bind] public SettingLabelUnit[] LabelUnits;
    [Bind] public AudioSettingContent AudioSettingContent;
    [Bind] public GraphicSettingContent GraphicSettingContent;
    [Bind] public LanguageSettingContent LanguageSettingContent;
    [Bind] public GameplaySettingContent GameplaySettingContent;
    [Bind] public GeneralBottomButtonSet GeneralBottomButtonSet;

    private List<SettingContent> SettingContents;
    private SettingContent m_SettingContent;

    public SettingContentType m_SettingContentType { get; private set; }

    public void ShowUI()
    {
        // No page is current until the first showing; after that, the page last open is kept.
        if (m_SettingContent == null)
            SetSettingContentType(SettingContentType.Audio);
    }

    public void SetSettingContentType(SettingContentType type)
    {
        m_SettingContentType = type;
        foreach (SettingContent page in SettingContents)
            page.SetShown(page.m_ContentType == type);

        foreach (SettingLabelUnit tab in LabelUnits)
            tab.SetSelected(tab.m_ContentType == type);

        // Input goes to this field, so it keeps the current page if none has the type.
        m_SettingContent = SettingContents.Find(page => page.m_ContentType == type) ?? m_SettingContent;
        m_SettingContent.ShowContent();
    }

    public override void ClickGamepadUp() => m_SettingContent.OnClickUp();

    public override void ClickGamepadDown() => m_SettingContent.OnClickDown();

    public override void ClickGamepadLeft() => m_SettingContent.OnClickLeft();

    public override void ClickGamepadRight() => m_SettingContent.OnClickRight();

    public override void ClickGamepadA() => m_SettingContent.OnClickSwitchButton();

    public override void ClickGamepadLeftShoulder() => TurnPage(-1);

    public override void ClickGamepadRightShoulder() => TurnPage(1);

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < LabelUnits.Length; i++)
        {
            // A tab gets its type from its place in the array, so the array must follow the order
            // of SettingContentType: the tab at index 2 opens Language.
            LabelUnits[i].m_ContentType = (SettingContentType)i;
            LabelUnits[i].OnClickUnitBtn = SetSettingContentType;
        }

        SettingContents = SceneObject.GetAllInChildren<SettingContent>(true);
        // Has to be in place before the first page is shown, because showing it selects a row and
        // that sets the bottom buttons.
        foreach (SettingContent page in SettingContents)
            page.OnSelSettingUnit = ShowHintsFor;

        RegistBack(CloseUI);
        RegistHotkey(Key.W, ClickGamepadUp);
        RegistHotkey(Key.S, ClickGamepadDown);
        RegistHotkey(Key.Space, ClickGamepadA);
        RegistDpadVertical();
        RegistDpadHorizontal(FastRepeatSeconds);
        RegistLeftStickDir(FastRepeatSeconds);
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistHotkey(PadButton.LeftShoulder, ClickGamepadLeftShoulder);
        RegistHotkey(PadButton.RightShoulder, ClickGamepadRightShoulder);
    }

    private void TurnPage(int step)
    {
        int count = SettingContents.Count;
        // Wraps at both ends: with four pages, left from index 0 gives (0 - 1 + 4) % 4 = 3 and
        // right from 3 gives (3 + 1 + 4) % 4 = 0. Adding count keeps the remainder from going
        // negative. The order followed is that of SettingContents, not of the tabs.
        SetSettingContentType(SettingContents[(SettingContents.IndexOf(m_SettingContent) + step + count) % count].m_ContentType);
    }

    private void ShowHintsFor(SettingUnit row)
    {
        if (row.Type == SettingUnitType.Switch)
            GeneralBottomButtonSet.SetEnableBtns((BtnType.Back, CloseUI), (BtnType.Switch, ClickGamepadA));
        else
            GeneralBottomButtonSet.SetEnableBtns((BtnType.Back, CloseUI));
    }
}
