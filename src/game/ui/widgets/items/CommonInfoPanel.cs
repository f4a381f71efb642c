/*
 * Shows one item at a time, either a resource or a potion, through two overloads of ShowData. Both
 * first call ShowIconOf, which leaves at most one icon visible, and then write the title and
 * description. Resource texts come from fixed localization keys, except for lab points, whose
 * texts and icon come from the row of their area.
 */
namespace Orvix.UI;

/// <summary>Describes a resource or a potion.</summary>
public sealed class CommonInfoPanel : UIContent
{
    [Bind] public Image CellIcon;
    [Bind] public Image GeneFragmentIcon;
    [Bind] public Image LabPointIcon;
    [Bind] public Image BatteryIcon;
    [Bind] public Image ReactorImg;
    [Bind] public Image TicketImg;
    [Bind] public Image PotionIconImg;
    [Bind] public Label TitleText;
    [Bind] public Label DescText;
    [Bind] public ScrollView ScrollRect;

    public void ShowData(ResourceDrop res)
    {
        ShowIconOf(res.ItemType);
        if (res.ItemType == ItemType.LabPoint)
        {
            // For a lab point the drop's ID is the id of an area.
            CsvArea area = CsvManager.Instance.GetCsvArea(res.ID);
            TitleText.Text = area.PointName;
            DescText.Text = area.PointDesc;
            LabPointIcon.Sprite = AssetManager.LoadLabPointIcon(area.point_icon, SceneObject);
        }
        else if (TextKeysOf(res.ItemType) is var (title, description))
        {
            TitleText.Text = title.Localize();
            DescText.Text = description.Localize();
        }
    }

    public void ShowData(PotionDrop potion)
    {
        CsvPotion row = potion.Item.Csv;
        ShowIconOf(ItemType.Potion);
        PotionIconImg.Sprite = AssetManager.LoadPotionIcon(row.icon, SceneObject);
        TitleText.Text = row.Name;
        DescText.Text = row.Desc;
    }

    public void ManualScroll(float v) => ScrollRect.ManualScrollVertical(v);

    /// <summary>
    /// Gives localization keys, not finished text. Null stands for a type without fixed keys, and
    /// the pattern in ShowData then fails and leaves the title and description untouched.
    /// </summary>
    private static (string Title, string Description)? TextKeysOf(ItemType type) => type switch
    {
        ItemType.Cell => ("细胞", "细胞描述"),
        ItemType.GeneFragment => ("基因碎片", "基因碎片描述"),
        ItemType.Battery => ("电池", "电池描述"),
        ItemType.Reactor => ("反应堆", "反应堆描述"),
        ItemType.Ticket => ("门票", "门票描述"),
        _ => null,
    };

    /// <summary>
    /// Each icon is set on every call, so the one from the last item is hidden without being
    /// tracked. A new item type needs a line here, or it shows no icon.
    /// </summary>
    private void ShowIconOf(ItemType type)
    {
        CellIcon.SetShown(type == ItemType.Cell);
        GeneFragmentIcon.SetShown(type == ItemType.GeneFragment);
        LabPointIcon.SetShown(type == ItemType.LabPoint);
        BatteryIcon.SetShown(type == ItemType.Battery);
        ReactorImg.SetShown(type == ItemType.Reactor);
        TicketImg.SetShown(type == ItemType.Ticket);
        PotionIconImg.SetShown(type == ItemType.Potion);
    }
}
