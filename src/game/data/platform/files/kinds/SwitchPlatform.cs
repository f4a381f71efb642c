namespace Orvix;

/// <summary>The platform of a console build, without files; this build never creates it.</summary>
public class SwitchPlatform : PlatformComponent
{
    public static SwitchPlatform instance;

    public bool IsInitialized;

    public override string GetPersistentDataPath() => "";

    public override string GetDesiredLanguage() => "";
}
