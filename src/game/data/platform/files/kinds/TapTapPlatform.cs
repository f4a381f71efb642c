namespace Orvix;

/// <summary>The platform of a build for another store; this build never creates it.</summary>
public class TapTapPlatform : AndroidPlatform
{
    public static TapTapPlatform instance;

    public bool IsInitialized;
}
