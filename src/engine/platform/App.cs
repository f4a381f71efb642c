using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>The running program and the machine around it.</summary>
public static class App
{
    private static HostOptions s_Options = null!;

    /// <summary>The folder for what must outlive the run; it exists.</summary>
    public static string PersistentPath => s_Options.DataFolder;

    /// <summary>The persistent folder, or null before any host has been made.</summary>
    internal static string? PersistentPathIfAny => s_Options?.DataFolder;

    /// <summary>The folder for what can be made again; null when nothing is to be cached.</summary>
    public static string? CachePath => s_Options.CacheFolder;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The command line, the program's path first.</summary>
    public static string[] Arguments { get; private set; } = [];

    /// <summary>Such as "zh-CN" or "pt-BR".</summary>
    public static string SystemLanguage => s_Options.SystemLanguage ?? CultureInfo.CurrentUICulture.Name;

    public static string SystemDescription => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>True once the program was asked to end; the main loop then closes the host.</summary>
    public static bool QuitRequested { get; private set; }

    public static int ExitCode { get; private set; }

    public static void Quit(int exitCode = 0) => (QuitRequested, ExitCode) = (true, exitCode);

    /// <summary>Shows a web page in the system's browser; any other kind of link is refused.</summary>
    public static void OpenLink(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? link) && link.Scheme is "http" or "https")
            (s_Options.LinkOpener ?? OpenInBrowser)(link);
        else
            Log.Warning($"not a web link: {url}");
    }

    /// <summary>Waits while the player picks files; none without a window, or where the system has no such dialog.</summary>
    public static string[] PickFiles(string folder, bool several, string kind, string[] extensions) =>
        s_Options.Window is Window window ? FilePicker.Show(window, folder, several, kind, extensions) : [];

    internal static void Reset(HostOptions options)
    {
        s_Options = options;
        Arguments = [Environment.ProcessPath ?? "", .. options.Arguments];
        (QuitRequested, ExitCode) = (false, 0);
        try
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnusableException(options.DataFolder);
        }
    }

    private static void OpenInBrowser(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Log.Warning($"cannot open {link}: {exception.Message}");
        }
    }
}
