using System.Text;

namespace Orvix.UI;

/// <summary>Types out a chain of dialogue lines; a click finishes the line, the next click moves on.</summary>
public sealed class UIDialog : UIMain
{
    /// <summary>Display tokens a second.</summary>
    private const float SPEED = 10;

    [Bind] public OrvdButton m_Button;
    [Bind] public Label m_ContentText;
    [Bind] private SceneObject m_EndTipObj;
    [Bind] private SceneObject m_ContentImgObj;
    [Bind] private Image m_ContentImg;
    [Bind] private SceneObject m_AniObj;
    [Bind] private Animator m_Ani;
    [Bind] private SceneObject m_BgObj;
    [Bind] private Image m_AvatarImg;

    private CsvDialog m_Dialog;
    private string m_Content;
    private Action m_OnDialogEnd;
    private Routine m_Typing;
    private bool m_ShowEnd;
    private int m_PressFrame = -1;

    /// <summary>Cuts a text into what is typed in one step: a character, or a whole rich-text tag.</summary>
    public static List<string> SplitIntoTokens(string text)
    {
        List<string> tokens = [];
        for (int start = 0; start < text.Length; start += tokens[^1].Length)
        {
            int tagEnd = text[start] == '<' ? text.IndexOf('>', start) : -1;
            int length = tagEnd >= 0 ? tagEnd - start + 1 : char.IsSurrogatePair(text, start) ? 2 : 1;
            tokens.Add(text.Substring(start, length));
        }

        return tokens;
    }

    /// <summary>The row of the line on the window, 0 before the first.</summary>
    public int DialogId => m_Dialog?.id ?? 0;

    public void ShowUI(int dialogID, Action onDialogEnd = null)
    {
        m_OnDialogEnd = onDialogEnd;
        StartLine(CsvManager.Instance.GetCsvDialog(dialogID));
    }

    public void OnClickBtn()
    {
        // The window's button, Space and the pad's south button are one way on: a click and a key that land in the same
        // frame are one press, or a slow frame would skip the rest of a line that the player only meant to finish.
        if (m_PressFrame == Time.FrameCount)
            return;

        m_PressFrame = Time.FrameCount;
        if (!m_ShowEnd)
        {
            StopTyping();
            ShowWholeLine();
        }
        else if (CsvManager.Instance.GetCsvDialog(m_Dialog.next_id) is { } next)
        {
            StartLine(next);
        }
        else
        {
            CloseUI();
            UIExt.RunOnce(ref m_OnDialogEnd);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Button.AddClickOp(OnClickBtn);
        RegistHotkey(Key.Space, OnClickBtn);
        RegistHotkey(PadButton.South, OnClickBtn);
    }

    private void StartLine(CsvDialog line)
    {
        StopTyping();
        m_Dialog = line;
        m_Content = line.Content;
        m_Typing = StartRoutine(ShowContent());
    }

    private void StopTyping()
    {
        if (m_Typing != null)
            StopRoutine(m_Typing);
    }

    private IEnumerator ShowContent()
    {
        m_EndTipObj.SetActive(false);
        m_ShowEnd = false;
        ShowPictures(m_Dialog);
        List<string> tokens = SplitIntoTokens(m_Content);
        StringBuilder typed = new();
        m_ContentText.Text = "";
        int shown = 0;
        for (float elapsed = 0; Maths.FloorToInt(elapsed * SPEED) < tokens.Count; elapsed += Time.Delta)
        {
            while (shown < Maths.FloorToInt(elapsed * SPEED))
                m_ContentText.Text = typed.Append(tokens[shown++]).ToString();

            yield return null;
        }

        ShowWholeLine();
    }

    private void ShowWholeLine()
    {
        m_ContentText.Text = m_Content;
        m_EndTipObj.SetActive(true);
        m_ShowEnd = true;
    }

    private void ShowPictures(CsvDialog line)
    {
        bool still = !string.IsNullOrEmpty(line.Image);
        bool animated = !string.IsNullOrEmpty(line.Ani);
        m_BgObj.SetActive(still || animated);
        m_ContentImgObj.SetActive(still);
        m_AniObj.SetActive(animated);
        if (still)
            m_ContentImg.Sprite = AssetManager.LoadTutorialImage(line.Image, SceneObject);

        if (animated)
            m_Ani.Play(line.Ani);

        if (!string.IsNullOrEmpty(line.avatar))
            m_AvatarImg.Sprite = AssetManager.LoadDialogAvatar(line.avatar, SceneObject);
    }
}
