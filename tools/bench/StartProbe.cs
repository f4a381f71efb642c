using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>Times a fresh process from its start to the title screen, and one that only opens the window.</summary>
internal static class StartProbe
{
    public const string Option = "--probe";

    private const string Title = "title";
    private const string BareWindow = "window";
    private const int Runs = 3;

    /// <summary>The middle one of a few starts each; only the first finds the art cache empty.</summary>
    public static (double TitleMs, double BareWindowMs) Measure()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("orvix-");
        try
        {
            double Median(string probe) => Enumerable.Range(0, Runs).Select(_ => Time(probe, folder.FullName)).Order().ElementAt(Runs / 2);
            return (Median(Title), Median(BareWindow));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The child's side: starts as the game does, and prints a line once there is something to see.</summary>
    public static bool RunHere(string probe, string folder)
    {
        using Window window = Window.TryOpen("Orvix", 1280, 720, out string problem) ?? throw new UsageException(problem);
        using AudioOutput? audio = probe == Title ? AudioOutput.TryOpen() : null;
        using Host? host = probe != Title ? null : new Host(new HostOptions
        {
            Content = new ContentSet(ContentSet.LocateFolder()),
            DataFolder = folder,
            CacheFolder = folder,
            Assemblies = [GameHost.Assembly],
            Window = window,
            KeepsWindowSize = true,
            AudioOutput = audio,
        });
        if (host != null)
            GameHost.Boot();

        var clock = Stopwatch.StartNew();
        do
        {
            float seconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            host?.Step(seconds);
            window.Present(vSync: false);
        }
        while (host != null && UIManager.Instance.TopUI is not UIStart && !App.QuitRequested);

        Console.WriteLine(probe);
        return true;
    }

    private static double Time(string probe, string folder)
    {
        var clock = Stopwatch.StartNew();
        using Process child = Process.Start(new ProcessStartInfo("dotnet", [typeof(StartProbe).Assembly.Location, "bench", Option, probe, folder])
        {
            RedirectStandardOutput = true,
        })!;
        string? answer = child.StandardOutput.ReadLine();
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return answer == probe ? milliseconds : throw new InvalidOperationException($"the {probe} probe did not start");
    }
}
