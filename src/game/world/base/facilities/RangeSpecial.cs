namespace Orvix.Facility;

/// <summary>The range lift as it brings the player back up.</summary>
public class RangeSpecial : SpecialReturnFacility;
