/*
 * Steps through an array of values and writes the current one into a label. Both arrows go through
 * ShowAt to SetCurrentContent, which finds the index again from the value. The values should
 * therefore be distinct, and the array must not be empty when an arrow is used.
 */
namespace Orvix.UI;

/// <summary>Two arrows that step through a list of values, with the current one written between them.</summary>
public sealed class PageUpDownWithContent : Behaviour
{
    [Bind] public Label ContentText;
    [Bind] public Button PageDownBtn;
    [Bind] public Button PageUpBtn;

    public Func<object, string> ContentToString;
    public Action<object> OnContent;

    private object m_CurrentContent;
    private object[] m_ContentArr = [];
    private bool m_Loop;
    private int m_Index;

    public void SetData(object[] arr, bool loop, object defaultContent)
    {
        m_ContentArr = arr;
        m_Loop = loop;
        SetCurrentContent(defaultContent, true);
    }

    public void SetCurrentContent(object obj, bool withoutNotify = false)
    {
        m_CurrentContent = obj;
        // Finds the first equal entry, or gives -1 for a value that is not in the array; PageUp
        // then leads to the first entry.
        m_Index = Array.IndexOf(m_ContentArr, obj);
        if (!withoutNotify)
            OnContent?.Invoke(obj);

        ContentText.Text = ContentToString?.Invoke(m_CurrentContent) ?? m_CurrentContent.ToString();
    }

    public void PageUp()
    {
        if (m_Loop || m_Index != m_ContentArr.Length - 1)
            ShowAt(m_Index + 1);
    }

    public void PageDown()
    {
        if (m_Loop || m_Index != 0)
            ShowAt(m_Index + m_ContentArr.Length - 1);
    }

    protected override void OnCreated()
    {
        PageDownBtn.AddClickOp(PageDown);
        PageUpBtn.AddClickOp(PageUp);
    }

    /// <summary>
    /// Wraps at the end, so with 4 values position 4 becomes 0. The lower bound covers an unknown
    /// value in an array of one, where PageDown arrives with -1 + 1 - 1 = -1.
    /// </summary>
    private void ShowAt(int position) => SetCurrentContent(m_ContentArr[Math.Max(position, 0) % m_ContentArr.Length]);
}
