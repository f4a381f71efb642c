namespace Orvix.Facility;

/// <summary>The zone in which the player is within reach of a facility.</summary>
public class FacilityActiveArea : TriggerArea;
