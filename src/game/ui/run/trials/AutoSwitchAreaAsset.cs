namespace Orvix.UI;

/// <summary>An image that shows the selected area's picture of the same name as its object.</summary>
public class AutoSwitchAreaAsset : Behaviour
{
    [Bind] private Image m_Img;

    public void SetArea(CsvArea area) => m_Img.Sprite = AssetManager.LoadAreaBgAsset(area.icon + "/" + SceneObject.Name, SceneObject);
}
