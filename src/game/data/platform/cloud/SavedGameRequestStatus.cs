namespace Orvix;

/// <summary>How a request to the games service went; a failure's name is the key of its tip.</summary>
public enum SavedGameRequestStatus
{
    Success,

    /// <summary>The cloud folder cannot be reached, read or written.</summary>
    CloudUnavailable,

    /// <summary>What the cloud folder holds is not a saved game.</summary>
    CloudDamaged,
}
