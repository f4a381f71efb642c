namespace Orvix;

/// <summary>The zone in which the player may take the elevator.</summary>
public class EnterElevatorTrigger : ElevatorTrigger;
