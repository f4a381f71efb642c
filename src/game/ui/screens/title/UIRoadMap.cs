namespace Orvix.UI;

/// <summary>The change log; its text is the template's.</summary>
public sealed class UIRoadMap : UIMain
{
    [Bind] private GeneralButtonSet m_GeneralBottomButton;

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(CloseUI, m_GeneralBottomButton);
    }
}
