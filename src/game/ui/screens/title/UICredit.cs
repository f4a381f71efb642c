namespace Orvix.UI;

/// <summary>The credits; their text is the template's.</summary>
public sealed class UICredit : UIMain
{
    [Bind] private GeneralButtonSet m_GeneralBottomButton;

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(CloseUI, m_GeneralBottomButton);
    }
}
