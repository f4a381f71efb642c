namespace Orvix;

/// <summary>The zone just inside the door, from where on the door is drawn over the player.</summary>
public class InsideChangeLayerTrigger : ElevatorTrigger;
