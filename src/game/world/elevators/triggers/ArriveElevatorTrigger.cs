namespace Orvix;

/// <summary>The zone in which the player arrives.</summary>
public class ArriveElevatorTrigger : ElevatorTrigger;
