/*
 * Sets up the whole tile in one call to ShowRes, which picks the icon, the lost mark and the
 * number, and hands clicks to a callback together with the tile.
 */
namespace Orvix.UI;

/// <summary>A clickable tile for an amount of a resource; it hides when the amount is nothing.</summary>
public sealed class ResourceUnit : Behaviour
{
    [Bind] private SceneObject m_CellObj;
    [Bind] private SceneObject m_LabPointObj;
    [Bind] private SceneObject m_GeneFragmentObj;
    [Bind] private SceneObject m_BatteryObj;
    [Bind] public SceneObject LostedObj;
    [Bind] public SceneObject SelectedObj;
    [Bind] public Label CountText;
    [Bind] public OrvdButton IconBtn;

    public Action<ResourceUnit> OnClickIcon;

    public void ShowRes(ItemType type, int num, bool losted)
    {
        // This switches the whole tile, so a later call with an amount other than 0 brings it
        // back.
        SceneObject.SetActive(num != 0);
        m_CellObj.SetActive(type == ItemType.Cell);
        m_LabPointObj.SetActive(type == ItemType.LabPoint);
        m_GeneFragmentObj.SetActive(type == ItemType.GeneFragment);
        m_BatteryObj.SetActive(type == ItemType.Battery);
        LostedObj.SetActive(losted);
        CountText.SetNumber(num);
    }

    /// <summary>
    /// The lambda reads OnClickIcon at each click, so the owner may assign it after creation.
    /// </summary>
    protected override void OnCreated() => IconBtn.AddClickOp(() => OnClickIcon?.Invoke(this));
}
