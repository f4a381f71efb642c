namespace Orvix.Facility;

/// <summary>Where builds are saved as plans and put back on.</summary>
public class PlanFacility : FacilityObj;
