namespace Orvix.GuideTaskManagement;

/// <summary>The parameters of a guide task; of the three flags only the presence counts.</summary>
public enum Params
{
    /// <summary>The only facility that may be used while the task is current.</summary>
    FacilityType = 0,

    /// <summary>Flag: that facility offers its upgrade.</summary>
    FacilityUpgrade = 1,

    /// <summary>Flag: that facility is to be entered.</summary>
    FacilityGuide = 2,

    /// <summary>The name of the event that completes the task.</summary>
    SpecialEvent = 3,

    /// <summary>Flag: the task is announced only once the player is back at the base.</summary>
    ShowTaskAfterEnterBase = 4,
}
