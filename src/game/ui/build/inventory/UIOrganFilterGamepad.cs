/*
 * Wraps an OrganFilterPanel in a screen with gamepad controls and relays its two callbacks to the
 * screen's own. The direction handlers move the panel's highlight, A toggles the highlighted unit
 * and B closes the screen. ShowUI must come before A is handled, because it gives the panel its
 * first highlight.
 */
namespace Orvix.UI;

/// <summary>The organ filters as a screen of their own, so that the gamepad can work them.</summary>
public class UIOrganFilterGamepad : UIMain
{
    [Bind] private OrganFilterPanel m_OrganFilterPanel;
    [Bind] private GeneralButtonSet m_BtnSet;

    public Action<FirstFilter> OnSetFirstFilter;
    public Action<EnumNodeType> OnSetOrganType;

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistBack(ClickGamepadB, m_BtnSet);
        RegistFourWays();
        // The lambda reads the screen's field when a filter changes, so the owner may assign it
        // after creation.
        m_OrganFilterPanel.OnSetFirstFilter = filter => OnSetFirstFilter?.Invoke(filter);
        m_OrganFilterPanel.OnSetOrganType = type => OnSetOrganType?.Invoke(type);
    }

    public void ShowUI(FirstFilter orderType, EnumNodeType nodeType) => m_OrganFilterPanel.ShowData(orderType, nodeType);

    /// <summary>
    /// One row is as many steps as the grid has columns: with 3 columns, up is -3 and down is 3.
    /// </summary>
    public override void ClickGamepadUp() => m_OrganFilterPanel.GamepadSelUnit(-m_OrganFilterPanel.HorizentalNum);

    public override void ClickGamepadDown() => m_OrganFilterPanel.GamepadSelUnit(m_OrganFilterPanel.HorizentalNum);

    public override void ClickGamepadLeft() => m_OrganFilterPanel.GamepadSelUnit(-1);

    public override void ClickGamepadRight() => m_OrganFilterPanel.GamepadSelUnit(1);

    public override void ClickGamepadA() => m_OrganFilterPanel.SelectCurrentHighlight();

    public override void ClickGamepadB() => CloseUI();
}
