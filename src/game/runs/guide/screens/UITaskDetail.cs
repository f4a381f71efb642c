/*
 * Shows the detail pages of the task that UITaskBrief holds as current. ShowUI takes the task,
 * hooks up the page control and hands it the page count; the control's index callback then draws
 * the page. Horizontal gamepad input moves the control and draws nothing itself, so drawing stays
 * in that one callback.
 */
namespace Orvix.UI;

/// <summary>The pages that explain the current guide task, each a text with a picture or an animation.</summary>
public class UITaskDetail : UIMain
{
    [Bind] private PageUpDown m_PageUpDown;
    [Bind] private Image m_DetailImg;
    [Bind] private Label m_DetailText;
    [Bind] private Label m_PageText;
    [Bind] private Animator m_Animator;
    [Bind] private GeneralButtonSet m_RightButtonSet;
    private CsvTask m_CsvTask;

    public void ShowUI()
    {
        // The task and the callback are set before SetData, because the callback reads m_CsvTask.
        m_CsvTask = UITaskBrief.CurrentTask;
        m_PageUpDown.OnIndex = OnPageUpDownIndex;
        m_PageUpDown.SetData(m_CsvTask.details.Length, loop: false);
    }

    public override void ClickGamepadLeft() => m_PageUpDown.PageDown();

    public override void ClickGamepadRight()
    {
        if (m_PageUpDown.Count > 0)
            m_PageUpDown.PageUp();
    }

    public override void ClickGamepadB() => CloseUI();

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(ClickGamepadB, m_RightButtonSet);
        RegistDpadHorizontal();
        RegistLeftStickDir();
    }

    private void OnPageUpDownIndex(int index)
    {
        int[] pages = m_CsvTask.details;
        // An index past the end, such as 0 for a task without details, gives a null page, which
        // blanks both texts and hides picture and animation.
        CsvLocalizeInt page = index < pages.Length ? CsvManager.Instance.GetLocalizeTaskDetail(pages[index]) : null;
        m_DetailText.Text = page?.GetContent("content") ?? "";
        m_PageText.Text = page == null ? "" : $"{index + 1}/{pages.Length}";

        string image = page?.GetContent("image");
        m_DetailImg.SetShown(!string.IsNullOrEmpty(image));
        if (!string.IsNullOrEmpty(image))
            m_DetailImg.Sprite = AssetManager.LoadTutorialImage(image, SceneObject);

        string state = page?.GetContent(m_InputMode == InputMode.Keyboard ? "ani_keyboard" : "ani_gamepad");
        m_Animator.SetShown(!string.IsNullOrEmpty(state));
        if (!string.IsNullOrEmpty(state))
            m_Animator.Play(state);
    }
}
