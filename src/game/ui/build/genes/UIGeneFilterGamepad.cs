/*
 * Puts the filter panel on its own screen and passes each choice to whoever opened it. UIGene
 * opens it with its current filters and sets the three callbacks, which then change UIGene's own
 * state. Directions move the highlight, A selects what is highlighted, and B closes the screen.
 */
namespace Orvix.UI;

/// <summary>The gene filters as a screen of their own, so that the gamepad can work them.</summary>
public class UIGeneFilterGamepad : UIMain
{
    [Bind] private GeneFilterPanel m_GeneFilterPanel;
    [Bind] private GeneralButtonSet m_BtnSet;

    public Action<UIGene.GeneSlot> OnSetGeneSlot;
    public Action<UIGene.GeneProperty> OnSetGenePropertyFilter;
    public Action<GeneType> OnSetGeneType;

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistBack(ClickGamepadB, m_BtnSet);
        RegistFourWays();
        // The lambdas look up the callback when a choice is made, so the opener may set it after
        // OnCreated has run. With none set, the choice is ignored.
        m_GeneFilterPanel.OnSetGeneSlot = slot => OnSetGeneSlot?.Invoke(slot);
        m_GeneFilterPanel.OnSetGeneProperty = property => OnSetGenePropertyFilter?.Invoke(property);
        m_GeneFilterPanel.OnSetGeneType = type => OnSetGeneType?.Invoke(type);
    }

    public void ShowUI(UIGene.GeneSlot geneSlot, UIGene.GeneProperty geneProperty, GeneType geneType) =>
        m_GeneFilterPanel.ShowData(geneSlot, geneProperty, geneType);

    public override void ClickGamepadUp() => m_GeneFilterPanel.GamepadSelVectalUp();

    public override void ClickGamepadDown() => m_GeneFilterPanel.GamepadSelVectalDown();

    public override void ClickGamepadLeft() => m_GeneFilterPanel.GamepadSelHorizental(-1);

    public override void ClickGamepadRight() => m_GeneFilterPanel.GamepadSelHorizental(1);

    public override void ClickGamepadA() => m_GeneFilterPanel.SelectCurrentHighlight();

    public override void ClickGamepadB() => CloseUI();
}
