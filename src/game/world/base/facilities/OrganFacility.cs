namespace Orvix.Facility;

/// <summary>The workshop where organs are connected and enchanted.</summary>
public class OrganFacility : FacilityObj;
