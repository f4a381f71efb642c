namespace Orvix;

/// <summary>The zone just outside the door, from where on the player is drawn over the door.</summary>
public class OutsideChangeLayerTrigger : ElevatorTrigger;
