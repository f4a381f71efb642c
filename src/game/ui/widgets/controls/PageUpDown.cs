/*
 * Keeps a zero-based page index and reports it through OnIndex when the arrows or a caller change
 * it. SetData must give a count above zero before an arrow is used, because the steps divide by
 * it.
 */
namespace Orvix.UI;

/// <summary>Two arrows that step through page numbers.</summary>
public sealed class PageUpDown : Behaviour
{
    [Bind] public Button PageDownBtn;
    [Bind] public Button PageUpBtn;

    public int Count;
    public Action<int> OnIndex;

    private bool m_Loop;
    private int m_Index;

    public int CurrentIndex => m_Index;

    public void SetData(int count, bool loop, int defaultIndex = 0, bool withoutNotify = false)
    {
        Count = count;
        m_Loop = loop;
        SetCurrentIndex(defaultIndex, withoutNotify);
    }

    public void SetCurrentIndex(int index, bool withoutNotify = false)
    {
        m_Index = index;
        // Without looping, an arrow is shown only while there is a page on its side; with 3 pages,
        // index 2 hides PageUpBtn.
        if (!m_Loop)
        {
            PageDownBtn.SetShown(index > 0);
            PageUpBtn.SetShown(index < Count - 1);
        }

        if (!withoutNotify)
            OnIndex?.Invoke(index);
    }

    public void PageUp()
    {
        if (m_Loop || m_Index != Count - 1)
            SetCurrentIndex((m_Index + 1) % Count);
    }

    public void PageDown()
    {
        // Adding Count before the modulo keeps the result from going negative: with 5 pages,
        // looping from 0 gives (0 + 5 - 1) % 5 = 4.
        if (m_Loop || m_Index != 0)
            SetCurrentIndex((m_Index + Count - 1) % Count);
    }

    protected override void OnCreated()
    {
        PageDownBtn.AddClickOp(PageDown);
        PageUpBtn.AddClickOp(PageUp);
    }
}
