namespace Orvix.Facility;

/// <summary>Where genes are made and plugged in.</summary>
public class GeneFacilityNormal : FacilityObj;
