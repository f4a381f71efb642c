namespace Orvix;

/// <summary>The buildings of the home base; a save stores a level for each but the elevator.</summary>
public enum FacilityType
{
    RangeNormal = 0,
    RangeSpecial = 1,
    PlanFacility = 2,
    GeneFacilityNormal = 3,
    GeneFacilitySpecial = 4,
    Shop = 5,
    OrganFacility = 6,
    Incubator = 7,
    Mirror = 8,
    BaseElevator = int.MaxValue,
}
