/*
 * Connects a loot panel to input for the screens derived from it. Clicks on icons come back to the
 * panel as selections, the four directions step through its grids, and the right stick scrolls the
 * description. A derived OnCreated must call this one, or none of that is connected.
 */
namespace Orvix.UI;

/// <summary>A screen built around a loot panel, which it drives with the gamepad.</summary>
public abstract class LootScreen : UIMain
{
    [Bind] protected LootItemPanel m_LootItemPanel;
    [Bind] protected GeneralButtonSet m_GeneralBottomButtonSet;

    private RightStickScrollCtrl m_RightStickScrollCtrl;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Without this the panel would report clicks but never select anything.
        m_LootItemPanel.OnClickIcon = m_LootItemPanel.ShowSelected;
        m_RightStickScrollCtrl = SceneObject.GetOrAdd<RightStickScrollCtrl>();
        m_RightStickScrollCtrl.OnScrollHorizontal = m_LootItemPanel.ManualScrollHorizontal;
        m_RightStickScrollCtrl.OnScrollVertical = m_LootItemPanel.ManualScrollVertical;
        RegistFourWays();
        RegistHotkeyInput(Stick.Right, ScrollInfo);
    }

    public override void ClickGamepadUp() => m_LootItemPanel.GamepadSel(-m_LootItemPanel.CountPerLine);

    public override void ClickGamepadDown() => m_LootItemPanel.GamepadSel(m_LootItemPanel.CountPerLine);

    public override void ClickGamepadLeft() => m_LootItemPanel.GamepadSel(-1);

    public override void ClickGamepadRight() => m_LootItemPanel.GamepadSel(1);

    private void ScrollInfo(Vector2 stick)
    {
        // The stick is ignored while the panel is hidden, for instance on a page without loot.
        if (m_LootItemPanel.SceneObject.ActiveInHierarchy)
            m_RightStickScrollCtrl.OnInput(stick);
    }
}
