/*
 * Chooses by the PLATFORM string where the player's files live and how folders are made.
 * PERSISTENT_PATH picks the path, then has MakeSureDirectory create it, so merely reading the
 * property can touch the disk. For ANDROID and SWITCH both steps go through
 * PlatformSystem.CurrentPlatform, which creates the platform component if there is none yet.
 */
namespace Orvix;

/// <summary>Names the platform of this build, and derives from it where the player's files are.</summary>
public static class PlatformCfg
{
    public const string STEAM = "STEAM";
    public const string EDITOR = "EDITOR";
    public const string SWITCH = "SWITCH";
    public const string ANDROID = "ANDROID";

    public static string PLATFORM = ANDROID;

    private static CommandLineArg[] commandLineArgs;

    static PlatformCfg() => Statics.Join(() =>
    {
        PLATFORM = ANDROID;
        commandLineArgs = null;
    });

    /// <summary>
    /// Parsed from App.Arguments on the first read, then kept until the callback given to
    /// Statics.Join clears it.
    /// </summary>
    public static CommandLineArg[] CommandLineArgs => commandLineArgs ??= CommandLineArg.Parse(App.Arguments);

    /// <summary>The persistent data folder, which exists once this has been read.</summary>
    public static string PERSISTENT_PATH
    {
        get
        {
            string path = App.PersistentPath;
            if (PLATFORM == EDITOR)
            {
                path = Path.Combine(path, "editor");
            }
            else if (PLATFORM is SWITCH or ANDROID)
            {
                path = PlatformSystem.CurrentPlatform.GetPersistentDataPath();
                Log.Info(path);
            }

            MakeSureDirectory(path);
            return path;
        }
    }

    /// <summary>
    /// A PLATFORM value outside the four tested here creates nothing.
    /// </summary>
    public static void MakeSureDirectory(string path)
    {
        if (PLATFORM is EDITOR or STEAM)
            Directory.CreateDirectory(path);
        else if (PLATFORM is SWITCH or ANDROID && !PlatformSystem.CurrentPlatform.ExistsDirectory(path))
            PlatformSystem.CurrentPlatform.CreateDirectory(path);
    }
}
