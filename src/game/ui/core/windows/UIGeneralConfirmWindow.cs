/*
 * Each way of showing the window first calls Ask, which wipes the previous question, and then
 * marks the answers it offers and stores their actions. Buttons and hotkeys all lead to Answer,
 * which ignores an answer that is not on offer. That lets the hotkeys be registered once, in
 * OnCreated, and still suit every kind of question.
 */
namespace Orvix.UI;

/// <summary>Asks a question; it closes before the answer's action runs, so that the action may ask another.</summary>
public sealed class UIGeneralConfirmWindow : UIMain
{
    [Bind] private SceneObject m_TitleObj;
    [Bind] private Label m_TitleText;
    [Bind] public Label m_ContentText;
    [Bind] public GeneralButtonSet m_BottomButton;

    /// <summary>
    /// These flags are kept apart from the actions because an offered answer may have a null
    /// action: it then just closes the window.
    /// </summary>
    private bool m_Confirm;
    private bool m_Return;
    private bool m_Skip;
    private Action Action_OnConfirm;
    private Action Action_OnReturn;
    private Action Action_OnClickSkip;

    public void ShowUI(string title, string content, Action onConfirm, Action onReturn)
    {
        // Has to come first, since Ask clears the flags and actions that the next lines set.
        Ask(title, content);
        (m_Confirm, Action_OnConfirm) = (true, onConfirm);
        (m_Return, Action_OnReturn) = (true, onReturn);
        m_BottomButton.SetEnableBtns((BtnType.Confirm, OnClickConfirmBtn), (BtnType.Back, OnClickReturnBtn));
    }

    public void ShowUIConfirm(string title, string content, Action onConfirm)
    {
        Ask(title, content);
        (m_Confirm, Action_OnConfirm) = (true, onConfirm);
        m_BottomButton.SetEnableBtns((BtnType.Confirm, OnClickConfirmBtn));
    }

    public void ShowUIReturn(string title, string content, Action onReturn)
    {
        Ask(title, content);
        (m_Return, Action_OnReturn) = (true, onReturn);
        m_BottomButton.SetEnableBtns((BtnType.Back, OnClickReturnBtn));
    }

    public void ShowUIReturnSkip(string title, string content, Action onReturn, Action onSkip)
    {
        Ask(title, content);
        (m_Return, Action_OnReturn) = (true, onReturn);
        (m_Skip, Action_OnClickSkip) = (true, onSkip);
    }

    public void ShowUIConfirmSkip(string title, string content, Action onConfirm, Action onSkip)
    {
        Ask(title, content);
        (m_Confirm, Action_OnConfirm) = (true, onConfirm);
        (m_Skip, Action_OnClickSkip) = (true, onSkip);
    }

    public void OnClickConfirmBtn() => Answer(m_Confirm, Action_OnConfirm);

    public void OnClickReturnBtn() => Answer(m_Return, Action_OnReturn);

    public void OnClickSkip() => Answer(m_Skip, Action_OnClickSkip);

    protected override void OnCreated()
    {
        base.OnCreated();
        // In a question without a confirm answer these keys do nothing, as m_Confirm is then
        // false.
        RegistHotkey(Key.Space, OnClickConfirmBtn);
        RegistHotkey(PadButton.South, OnClickConfirmBtn);
        RegistBack(OnClickReturnBtn);
    }

    private void Ask(string title, string content)
    {
        m_TitleText.Text = title;
        // A null or empty title hides the whole title object, not just its text.
        m_TitleObj.SetActive(!string.IsNullOrEmpty(title));
        m_ContentText.Text = content;
        // Without this reset, an answer offered by an earlier question could still be given to
        // this one through a hotkey.
        m_Confirm = m_Return = m_Skip = false;
        Action_OnConfirm = Action_OnReturn = Action_OnClickSkip = null;
    }

    private void Answer(bool offered, Action action)
    {
        if (!offered)
            return;

        // Closing comes first, or it would close a question that the action has just asked. The
        // action arrived as an argument, read before this point, so a new question that overwrites
        // the fields does not change which one runs.
        CloseUI();
        action?.Invoke();
    }
}
