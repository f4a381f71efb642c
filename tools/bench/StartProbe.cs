using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvix.Tools;

/// <summary>Times a fresh process from its start to the title screen, and one that only opens the window.</summary>
internal static class StartProbe
{
    public const string Option = "--probe";

    private const string Title = "title";
    private const string BareWindow = "window";
    private const int Runs = 3;

    /// <summary>The middle one of a few starts each, of this build and of the same code published as a release ships it.</summary>
    /// <remarks>Only the first start of each build finds the art cache empty.</remarks>
    public static StartFigures Measure()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("orvix-");
        try
        {
            string here = typeof(StartProbe).Assembly.Location;
            string shipped = PublishAhead();
            double Median(string program, string probe) =>
                Enumerable.Range(0, Runs).Select(_ => Time(program, probe, folder.FullName)).Order().ElementAt(Runs / 2);
            return new StartFigures(Median(shipped, Title), Median(shipped, BareWindow), Median(here, Title), Median(here, BareWindow));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Only the start as shipped, many times: the title and the bare window take turns, after one start that fills the
    /// art cache. Each pair is printed as it comes.
    /// </summary>
    public static Dictionary<string, double> MeasureShipped(int runs)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("orvix-");
        try
        {
            string shipped = PublishAhead();
            Time(shipped, Title, folder.FullName);
            List<double> titles = [], windows = [];
            for (int run = 1; run <= runs; run++)
            {
                titles.Add(Time(shipped, Title, folder.FullName));
                windows.Add(Time(shipped, BareWindow, folder.FullName));
                Console.WriteLine(FormattableString.Invariant($"start {run}: title {titles[^1]:F0} ms, bare window {windows[^1]:F0} ms"));
            }

            double title = Middle(titles), window = Middle(windows);
            return new Dictionary<string, double>
            {
                ["starts"] = runs,
                ["title_ms"] = title,
                ["title_ms_least"] = titles.Min(),
                ["title_ms_most"] = titles.Max(),
                ["bare_window_ms"] = window,
                ["bare_window_ms_least"] = windows.Min(),
                ["bare_window_ms_most"] = windows.Max(),
                ["title_over_bare_window"] = title / window,
            };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The middle one, or the mean of the middle two.</summary>
    private static double Middle(List<double> times)
    {
        double[] sorted = [.. times.Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// These tools as a release is built: with their own runtime, cut and compiled ahead of time as the game's release
    /// folders are, in a folder below the repository so that they find its Assets.
    /// </summary>
    private static string PublishAhead()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Orvix.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("the start is timed in the repository, which is not above " + AppContext.BaseDirectory);
        string output = Path.Combine(root.FullName, "artifacts", "bench-start");
        var publish = new ProcessStartInfo("dotnet",
        [
            "publish", Path.Combine(root.FullName, "tools", "Orvix.Tools.csproj"), "-c", "Release", "-v", "quiet", "-o", output,
            "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained",
        ])
        {
            RedirectStandardOutput = true,
        };
        using Process child = Process.Start(publish)!;
        string log = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? Path.Combine(output, Path.GetFileNameWithoutExtension(typeof(StartProbe).Assembly.Location) + (OperatingSystem.IsWindows() ? ".exe" : ""))
            : throw new InvalidOperationException("the tools could not be published ahead of time: " + log);
    }

    /// <summary>The child's side: starts as the game does, and prints a line once there is something to see.</summary>
    public static bool RunHere(string probe, string folder)
    {
        // As the game does first of all.
        if (probe == Title)
            QuietStart.Begin();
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

    private static double Time(string program, string probe, string folder)
    {
        var clock = Stopwatch.StartNew();
        // The development build runs through the installed runtime, a release folder as a program of its own.
        ProcessStartInfo start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, "bench", Option, probe, folder])
            : new ProcessStartInfo(program, ["bench", Option, probe, folder]);
        start.RedirectStandardOutput = true;
        using Process child = Process.Start(start)!;
        string? answer = child.StandardOutput.ReadLine();
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return answer == probe ? milliseconds : throw new InvalidOperationException($"the {probe} probe did not start");
    }
}

/// <summary>Starts to the title and of a bare window, in ms: as shipped (compiled ahead) and as this build runs (compiled on first use).</summary>
internal sealed record StartFigures(double TitleMs, double BareWindowMs, double TitleJitMs, double BareWindowJitMs);
