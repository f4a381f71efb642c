namespace Orvix;

/// <summary>The versions of the program and of its settings file.</summary>
public static class GameVersion
{
    public const int SettingVer = 1;

    public static string BuildVer => App.Version;
}
