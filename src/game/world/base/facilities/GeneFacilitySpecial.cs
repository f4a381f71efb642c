namespace Orvix.Facility;

/// <summary>The gene tank as it regrows the player after a lost trial.</summary>
public class GeneFacilitySpecial : SpecialReturnFacility;
