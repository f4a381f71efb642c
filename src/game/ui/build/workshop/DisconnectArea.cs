namespace Orvix.UI;

/// <summary>The area on which a dragged organ is dropped to take it off its brain.</summary>
public class DisconnectArea : DropArea
{
    [Bind] private DisconnectType DisconnectType;

    public DisconnectType Type => DisconnectType;
}
