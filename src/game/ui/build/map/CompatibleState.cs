namespace Orvix.UI;

/// <summary>How well an organ fits the place the player is looking at.</summary>
public enum CompatibleState
{
    Default,

    /// <summary>It can take the place, children included.</summary>
    Fully,

    /// <summary>It fits the place, but not all of the children.</summary>
    Front,
    None,
}
