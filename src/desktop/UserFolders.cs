namespace Orvix.Desktop;

/// <summary>Where this system keeps a user's files.</summary>
internal static class UserFolders
{
    /// <summary>Follows XDG_DATA_HOME on Linux.</summary>
    public static string Data => Folder(Environment.SpecialFolder.LocalApplicationData);

    public static string Cache =>
        OperatingSystem.IsWindows() ? Path.GetTempPath()
        : OperatingSystem.IsMacOS() ? Path.Combine(Home, "Library", "Caches")
        : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen ? chosen
        : Path.Combine(Home, ".cache");

    private static string Home => Folder(Environment.SpecialFolder.UserProfile);

    // Without the option, a folder that does not exist yet comes back as "".
    private static string Folder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
