/*
 * Holds the option in m_Active, which follows the switch's callback and not the SetSwitch call
 * itself, and sets the switch to that state again whenever the unit is activated. The owner
 * decides which unit is selected.
 */
namespace Orvix.UI;

/// <summary>One on-off option of a new game.</summary>
public sealed class SaveSettingUnit : UIContent, IPointerEnterHandler
{
    [Bind] public ImageSwitchButton m_Switch;
    [Bind] private SceneObject m_SelectedObj;

    public Action<SaveSettingUnit> OnPointerEnterUnit;

    public bool m_Active { get; private set; }

    public void SetSwitch(bool b) => m_Switch.SetSwitch(b);

    public void SetSelected(bool sel) => m_SelectedObj.SetActive(sel);

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Switch.OnSwitch = on => m_Active = on;
    }

    protected override void OnActivated() => m_Switch.SetSwitch(m_Active, true);
}
