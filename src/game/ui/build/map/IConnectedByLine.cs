namespace Orvix.UI;

/// <summary>A map unit that connector lines attach to.</summary>
public interface IConnectedByLine
{
    /// <summary>Where the lines to its children begin.</summary>
    UIRect StartPos { get; }

    /// <summary>Where the line from its parent ends.</summary>
    UIRect EndPos { get; }
}
