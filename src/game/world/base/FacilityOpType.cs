namespace Orvix;

/// <summary>What the base offers a player who walks up to a facility.</summary>
public enum FacilityOpType
{
    None = 0,
    Enter = 1,

    /// <summary>The button shows, but the guide task turns the player away.</summary>
    EnterNotValid = 2,
    Upgrade = 3,
}
