namespace Orvix.UI;

/// <summary>The organ filters as a screen of their own, so that the gamepad can work them.</summary>
public class UIOrganFilterGamepad : DPadScreen
{
    [Bind] private OrganFilterPanel m_OrganFilterPanel;
    [Bind] private GeneralButtonSet m_BtnSet;

    public Action<FirstFilter> OnSetFirstFilter;
    public Action<EnumNodeType> OnSetOrganType;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_BtnSet.SetEnableBtns((BtnType.Back, ClickGamepadB));
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistBack(ClickGamepadB);
        RegistFourWays();
        m_OrganFilterPanel.OnSetFirstFilter = filter => OnSetFirstFilter?.Invoke(filter);
        m_OrganFilterPanel.OnSetOrganType = type => OnSetOrganType?.Invoke(type);
    }

    public void ShowUI(FirstFilter orderType, EnumNodeType nodeType) => m_OrganFilterPanel.ShowData(orderType, nodeType);

    protected override void ClickGamepadUp() => m_OrganFilterPanel.GamepadSelUnit(-m_OrganFilterPanel.HorizentalNum);

    protected override void ClickGamepadDown() => m_OrganFilterPanel.GamepadSelUnit(m_OrganFilterPanel.HorizentalNum);

    protected override void ClickGamepadLeft() => m_OrganFilterPanel.GamepadSelUnit(-1);

    protected override void ClickGamepadRight() => m_OrganFilterPanel.GamepadSelUnit(1);

    protected override void ClickGamepadA() => m_OrganFilterPanel.SelectCurrentHighlight();

    protected override void ClickGamepadB() => CloseUI();
}
