namespace Orvix;

/// <summary>The store client of a "STEAM" build, which this build never starts.</summary>
public static class SteamManager
{
    public static bool Initialized => false;
}
