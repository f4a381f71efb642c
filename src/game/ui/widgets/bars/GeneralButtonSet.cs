/*
 * Holds two things side by side: m_EnableBtns decides which hints may show, m_BtnMapDic what a
 * click on each kind runs. The public methods change both, and UpdateBtnState then shows the tags
 * whose kind is enabled and whose input mode is the current one. Clickable hints are wired once in
 * OnCreated to OnClickBtn, which looks the action up at click time, so actions can be swapped
 * without rewiring.
 */
namespace Orvix.UI;

/// <summary>A bar of hints: it shows the enabled kinds in the current input mode and forwards their clicks.</summary>
public abstract class GeneralButtonSet : UIContent
{
    private readonly Dictionary<BtnType, Action> m_BtnMapDic = [];
    protected BtnType[] m_EnableBtns = [];

    /// <summary>
    /// Gathered on first use and then kept, so a tag added to the bar later is not seen.
    /// </summary>
    private GeneralButtonTag[] btnTags => field ??= [.. SceneObject.GetAllInChildren<GeneralButtonTag>(true)];

    /// <summary>The first hint of that kind, whatever its input mode.</summary>
    public GeneralButtonTag this[BtnType type] => Array.Find(btnTags, tag => tag.BtnType == type);

    public bool IsEnabled(BtnType type) => Array.IndexOf(m_EnableBtns, type) >= 0;

    public void SetEnableBtns(params (BtnType Type, Action Action)[] pairs)
    {
        ClearBtnListener();
        SetEnableBtnsInternal([.. pairs.Select(pair => pair.Type)]);
        Bind(pairs);
    }

    /// <summary>
    /// Union keeps the present order and adds no duplicates; a kind that is already enabled just
    /// gets its action replaced.
    /// </summary>
    public void AddEnableBtns(params (BtnType Type, Action Action)[] pairs)
    {
        SetEnableBtnsInternal([.. m_EnableBtns.Union(pairs.Select(pair => pair.Type))]);
        Bind(pairs);
    }

    public void RemoveEnableBtns(params BtnType[] kinds)
    {
        SetEnableBtnsInternal([.. m_EnableBtns.Except(kinds)]);
        // A null entry acts like a missing one, since OnClickBtn skips both.
        foreach (BtnType kind in kinds)
            m_BtnMapDic[kind] = null;
    }

    public void ReplaceBtnType(BtnType btnType, BtnType btnTypeReplaced, Action cb)
    {
        SetEnableBtnsInternal(Array.ConvertAll(m_EnableBtns, kind => kind == btnType ? btnTypeReplaced : kind));
        // Removed before the new action is stored, so that passing the same kind twice changes its
        // action instead of losing it.
        m_BtnMapDic.Remove(btnType);
        m_BtnMapDic[btnTypeReplaced] = cb;
    }

    /// <summary>Shows hints that only describe the screen's own gamepad hotkeys.</summary>
    public void SetEnableBtnsGamepadShow(params BtnType[] kinds)
    {
        // Old actions are dropped and none are added, so clicking these hints does nothing.
        ClearBtnListener();
        SetEnableBtnsInternal(kinds);
    }

    public void SetEnableBtnsInternal(params BtnType[] kinds)
    {
        m_EnableBtns = kinds;
        UpdateBtnState();
    }

    public void ClearBtnListener() => m_BtnMapDic.Clear();

    public void UpdateBtnState()
    {
        foreach (GeneralButtonTag tag in btnTags)
            tag.SetShown(tag.InputMode == m_InputMode && m_EnableBtns.Contains(tag.BtnType));
    }

    public void SetTextOnBtn(BtnType btnType, string text, GeneralButtonText.VisableMask visableMask = GeneralButtonText.VisableMask.All)
    {
        foreach (GeneralButtonTag tag in btnTags)
        {
            if (tag.BtnType == btnType)
                tag.SetText(text, visableMask);
        }
    }

    public void OnClickBtn(BtnType type) => m_BtnMapDic.GetValueOrDefault(type)?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (GeneralKeyboardButton button in SceneObject.GetAllInChildren<GeneralKeyboardButton>(true))
            button.OnClickBtnWithType = OnClickBtn;
    }

    protected override void OnActivated() => UpdateBtnState();

    protected override void OnInputModeChanged() => UpdateBtnState();

    private void Bind((BtnType Type, Action Action)[] pairs)
    {
        foreach (var (type, action) in pairs)
            m_BtnMapDic[type] = action;
    }
}
