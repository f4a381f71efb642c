namespace Orvix.DropManagement;

/// <summary>Tickets, each good for one challenge.</summary>
public class TicketDrop : ResourceDrop
{
    public override ItemType ItemType => ItemType.Ticket;
}
