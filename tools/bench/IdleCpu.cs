using System.Diagnostics;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>What the game takes of the processors while nobody plays, in the window's main loop as a player runs it.</summary>
internal static unsafe class IdleCpu
{
    public const int Seconds = 10;
    private const float SettleSeconds = 2;
    private const float MostPaintingSeconds = 900;

    public static IdleFigures Measure(Window window, float seconds)
    {
        // Painted art is kept between runs, as a player's is, so that only the first run paints it all.
        string cache = Path.Combine(AppContext.BaseDirectory, "idle-art-cache");
        var setup = new GameSetup { Window = window, ReadsWindowInput = true, ScreenSize = (1280, 720), Performance = null, CacheFolder = cache };
        using var game = new HeadlessGame(setup);
        game.WaitForFirstScreen();
        Settle(game, window);
        IdleSample title = Run(game, window, seconds);

        game.EnterBase();
        Settle(game, window);
        IdleSample visible = Run(game, window, seconds);

        SDL_HideWindow(window.Handle);
        IdleSample hidden = Run(game, window, seconds);
        SDL_ShowWindow(window.Handle);
        Run(game, window, SettleSeconds);

        ((UIBase)game.TopScreen!).OnClickMenuBtn();
        Run(game, window, SettleSeconds);
        IdleSample paused = Run(game, window, seconds);
        return new IdleFigures(title, visible, hidden, paused);
    }

    /// <summary>Runs until the art asked for ahead is painted, and then some more.</summary>
    private static void Settle(HeadlessGame game, Window window)
    {
        var clock = Stopwatch.StartNew();
        MainLoop.Run(game.Host, window, until: () => ArtPreloader.IsDone && Workers.AreIdle || clock.Elapsed.TotalSeconds > MostPaintingSeconds);
        Run(game, window, SettleSeconds);
    }

    /// <summary>The processor time of the whole process, the renderer's threads with it, over that many seconds of the loop.</summary>
    private static IdleSample Run(HeadlessGame game, Window window, float seconds)
    {
        using var process = Process.GetCurrentProcess();
        (TimeSpan cpu, long shown, int frames, float gameTime) = (process.TotalProcessorTime, window.FramesShown, Time.FrameCount, Time.Now);
        var clock = Stopwatch.StartNew();
        MainLoop.Run(game.Host, window, until: () => clock.Elapsed.TotalSeconds >= seconds);
        double wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        game.ThrowOnAlarm();
        return new IdleSample(
            (process.TotalProcessorTime - cpu).TotalSeconds / wall,
            (window.FramesShown - shown) / wall,
            (Time.FrameCount - frames) / wall,
            (Time.Now - gameTime) / wall);
    }
}
