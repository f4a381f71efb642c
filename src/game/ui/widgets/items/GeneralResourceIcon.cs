/*
 * Switches on the object that matches the resource type and writes the amount; a type other than
 * these four shows the number with no icon.
 */
namespace Orvix.UI;

/// <summary>An amount of a resource beside its icon.</summary>
public sealed class GeneralResourceIcon : Behaviour
{
    [Bind] public SceneObject CellObj;
    [Bind] public SceneObject GeneFragmentObj;
    [Bind] public SceneObject LabPointObj;
    [Bind] public SceneObject BatteryObj;
    [Bind] public Image LabPointIcon;
    [Bind] public Label m_NumText;

    public void ShowData(ItemType type, int num, int? areaID = null)
    {
        CellObj.SetActive(type == ItemType.Cell);
        GeneFragmentObj.SetActive(type == ItemType.GeneFragment);
        LabPointObj.SetActive(type == ItemType.LabPoint);
        BatteryObj.SetActive(type == ItemType.Battery);
        // Only the sprite depends on the area. Without an id, a lab point keeps the sprite it had.
        if (areaID is { } id)
            LabPointIcon.Sprite = AssetManager.LoadLabPointIcon(CsvManager.Instance.GetCsvArea(id).coin_icon, SceneObject);

        m_NumText.SetNumber(num);
    }
}
