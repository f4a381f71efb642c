/*
 * ShowUI stores the callback and the optional check, and fills the field. Confirming, by button,
 * Enter or the south pad button, passes the text to the check, then closes the window and hands
 * the text to the callback. Going back closes it without calling the callback.
 */
namespace Orvix.UI;

/// <summary>Asks for one line of text.</summary>
public sealed class UIGeneralInputWindow : UIMain
{
    [Bind] private Label m_TitleText;
    [Bind] public TextField m_InputField;
    [Bind] public OrvdButton m_ConfirmBtn;

    private Action<string> m_OnComplete;
    private Func<string, bool> m_Predicate;

    public void ShowUI(string title, string defaultText, Action<string> cb, Func<string, bool> predicate, TextValidator inputValidator)
    {
        m_TitleText.Text = title;
        m_InputField.Text = defaultText;
        m_InputField.Validator = inputValidator;
        m_OnComplete = cb;
        m_Predicate = predicate;
        // In other input modes the field is not focused on opening; the north pad button does that
        // through ClickY.
        if (m_InputMode == InputMode.Keyboard)
            m_InputField.Focus();
    }

    public void ClickConfirm()
    {
        string text = m_InputField.Text;
        // Rejected text leaves the window open for another try. A null predicate accepts any text.
        if (m_Predicate != null && !m_Predicate(text))
            return;

        CloseUI();
        m_OnComplete?.Invoke(text);
    }

    public void ClickBack() => CloseUI();

    public void ClickY() => m_InputField.Focus();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ConfirmBtn.AddClickOp(ClickConfirm);
        RegistBack(ClickBack);
        RegistHotkey(Key.Enter, ClickConfirm);
        RegistHotkey(PadButton.South, ClickConfirm);
        RegistHotkey(PadButton.North, ClickY);
    }
}
