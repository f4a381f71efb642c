namespace Orvix.Facility;

/// <summary>Where the player picks a look.</summary>
public class Mirror : FacilityObj;
