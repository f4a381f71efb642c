using System.Globalization;

namespace Orvix;

/// <summary>The display beside the challenge elevator that counts the player's tickets.</summary>
public class TicketMonitor : Behaviour
{
    [Bind] private WorldText m_Text;

    public void ShowData() => ShowData(0);

    public void ShowData(int preCost) => m_Text.Text = (GameData.instance.m_Ticket - preCost).ToString(CultureInfo.InvariantCulture);
}
