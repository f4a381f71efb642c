namespace Orvix.UI;

/// <summary>A page of the story, read at the box in a trial's start room.</summary>
public sealed class UIStory : UIMain
{
    [Bind] private GeneralButtonSet m_BtnSet;
    [Bind] private Label m_Text;
    [Bind] private ScrollView m_Scroll;

    public void ShowUI(int id)
    {
        m_Text.Text = CsvManager.Instance.GetLocalizeStory(id).GetContent("content");
        m_Scroll.ScrollToStart();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(CloseUI, m_BtnSet);
        RegistRightStickScroll(m_Scroll.ManualScrollVertical);
    }
}
