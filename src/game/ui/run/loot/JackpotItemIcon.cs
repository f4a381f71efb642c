namespace Orvix.UI;

/// <summary>One item flying out of a jackpot chest.</summary>
public class JackpotItemIcon : UIContent
{
    [Bind] private LootResultIcon m_Icon;

    public void ShowData(DropItem dropItem)
    {
        m_Icon.ShowData(dropItem, false);
        m_Icon.SetCountText(false);
    }
}
