namespace Orvix.Facility;

/// <summary>The printer that sells organs.</summary>
public class Shop : FacilityObj;
