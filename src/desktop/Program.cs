/*
 * Starts the game on a desktop and runs it until the main loop returns. The data folder is locked
 * before the window opens, then the sound output and the host are made, and GameHost boots only
 * once the host exists. On the way out the host is disposed first, then sound and window, and the
 * lock last, so the folder stays held until the host is done.
 */
using Orvix.Engine;

namespace Orvix.Desktop;

/// <summary>The game in a window.</summary>
internal static class Program
{
    private const string Title = "Orvix";

    [STAThread]
    private static int Main(string[] args)
    {
        // The collector waits until the title is shown.
        QuietStart.Begin();
        string dataFolder = Path.Combine(UserFolders.Data, Title);
        IDisposable hold;
        try
        {
            hold = DataFolderLock.Take(dataFolder);
        }
        catch (DataFolderRefusedException e)
        {
            Console.Error.WriteLine(e.Message);
            // 2 means a refused data folder, 1 a window that did not open.
            return 2;
        }

        using IDisposable held = hold;
        using Window? window = Window.TryOpen(Title, 1280, 720, out string problem);
        if (window is null)
        {
            Console.Error.WriteLine($"{Title} cannot start: {problem}");
            return 1;
        }

        using AudioOutput? audio = AudioOutput.TryOpen();
        using var host = new Host(new HostOptions
        {
            Content = new ContentSet(ContentSet.LocateFolder()),
            DataFolder = dataFolder,
            CacheFolder = Path.Combine(UserFolders.Cache, Title),
            Assemblies = [GameHost.Assembly],
            Arguments = args,
            Window = window,
            AudioOutput = audio,
        });
        if (Assets.Load<Sprite>("Assets/Art/Icon.png") is { } icon)
            window.SetIcon(icon);

        GameHost.Boot();
        MainLoop.Run(host, window);
        return App.ExitCode;
    }
}
