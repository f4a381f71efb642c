namespace Orvix.Facility;

/// <summary>Where cells buy lasting improvements.</summary>
public class Incubator : FacilityObj;
