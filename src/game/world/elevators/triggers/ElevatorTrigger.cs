namespace Orvix;

/// <summary>A zone of an elevator that reacts to the player.</summary>
public class ElevatorTrigger : TriggerArea;
