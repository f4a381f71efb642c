using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>Draws the scene: every frame into a window, and without one only when a picture is taken.</summary>
internal static class Graphics
{
    private static IDrawDevice s_Device = new SkiaDevice();
    private static DrawList s_List = new(new Atlas(s_Device));
    private static Window? s_Window;
    private static ShownFrame s_Shown = new();
    private static double s_ShownAt;
    private static bool s_KeptIsShown;
    private static readonly List<SKRectI> s_Changes = [];

    /// <summary>How long after the player's last input every frame is still drawn, for the fades and moves it sets off.</summary>
    internal const double AwakeSeconds = 3;

    public static bool IsLive { get; private set; }

    /// <summary>The frame that was drawn last.</summary>
    public static DrawList List => s_List;

    /// <summary>What that frame took to collect and hand to the window.</summary>
    public static TimeSpan DrawTime { get; private set; }

    public static void Reset(Window? window)
    {
        Close();
        IsLive = window is not null;
        s_Window = window;
        (s_Shown, s_ShownAt, s_KeptIsShown) = (new ShownFrame(), 0, false);
        s_Device = window?.Device ?? s_Device;
        s_List = new DrawList(new Atlas(s_Device));
        RasterCache.Folder = App.CachePath is { } folder ? Path.Combine(folder, "art") : null;
        if (IsLive)
            Task.Run(RasterCache.Prune);

        Camera.Main = null;
        SpritePicture.ForgetFailures();
        RecentFrames.Shared.Clear();
        SortingLayers.Load();
        RenderQueue.Reset();
    }

    /// <summary>Frees the textures, which must not outlive the window.</summary>
    public static void Close()
    {
        s_List.Atlas.Dispose();
        IsLive = false;
        s_Window = null;
        s_Device = new SkiaDevice();
        s_List = new DrawList(new Atlas(s_Device));
    }

    /// <summary>Has a worker paint the sprite at its natural size; an urgent one goes ahead of the art merely asked for in advance.</summary>
    public static void Prepare(Sprite sprite, bool urgent = false)
    {
        if (!IsLive)
            return;

        float scale = DrawList.ArtScaleFor(Camera.Main?.PixelRect.Height ?? Screen.Height);
        sprite.Picture.Ask(
            new ImageKey(scale, SpriteLook.Plain, Trimmed: sprite.Border == Vector4.Zero), s_List.Atlas, urgent);
    }

    /// <summary>Draws the frame unless the window cannot be seen, or already shows just that.</summary>
    /// <returns>Whether there is a new picture to show.</returns>
    public static bool DrawFrame()
    {
        if (s_Window is not { } window)
            return false;

        if (!window.Input.IsShown)
        {
            s_Shown.Forget();
            DrawTime = TimeSpan.Zero;
            MemoryRelease.WhileNobodyPlays();
            return false;
        }

        long start = Stopwatch.GetTimestamp();
        Collect(waitForArt: false);
        bool exposed = window.Input.WasExposed;
        window.Input.WasExposed = false;
        bool changed = exposed || (!s_Shown.Matches(s_List) && !CanWait());
        if (changed)
        {
            Render(exposed);
            s_Shown.Remember(s_List);
            s_ShownAt = Time.Real;
        }

        DrawTime = Stopwatch.GetElapsedTime(start);
        if (IsWaiting())
            MemoryRelease.WhileNobodyPlays();
        return changed;
    }

    /// <summary>
    /// Behind a screen that holds the game still, most of the picture stays as it was (only the backdrops' slow loops and
    /// what the player points at change), so the picture is kept and only the rectangles that changed are drawn again,
    /// the whole kept picture first where it is not the one shown. A frame that changes more than half of the screen, or
    /// cannot be told apart from the last triangle by triangle (a page written or grown, a list of another length), or
    /// follows the window's exposure, is drawn straight to the window, as every frame is while the game runs: copying the
    /// kept picture would only add to it.
    /// </summary>
    private static void Render(bool exposed)
    {
        long half = (long)Screen.Width * Screen.Height / 2;
        if (Screen.WaitingFrameRate <= 0 || exposed || !s_Shown.FindChanges(s_List, s_Changes, half) || s_Changes.Count == 0)
        {
            s_Device.Render(s_List);
            s_KeptIsShown = false;
            return;
        }

        s_Device.RenderKept(s_List, s_KeptIsShown ? CollectionsMarshal.AsSpan(s_Changes) : []);
        s_KeptIsShown = true;
    }

    /// <summary>Whether the screen holds the game still and nobody has touched anything for a while.</summary>
    private static bool IsWaiting() => Screen.WaitingFrameRate > 0 && Time.Real - Screen.WokenAt >= AwakeSeconds;

    /// <summary>Whether a changed frame may be left out, the last one having been shown a moment ago on a waiting screen.</summary>
    private static bool CanWait()
    {
        if (!IsWaiting())
            return false;

        // Half a frame early counts as due, so that the rate divides the display's evenly.
        return Time.Real - s_ShownAt + Time.Delta / 2 < 1.0 / Screen.WaitingFrameRate;
    }

    public static Raster Capture()
    {
        Collect(waitForArt: true);
        return s_Device.Capture(s_List, Screen.Width, Screen.Height);
    }

    private static void Collect(bool waitForArt)
    {
        s_List.Atlas.WaitsForArt = waitForArt;
        s_List.Atlas.BeginFrame();
        if (Camera.Main is not { } camera)
        {
            s_List.Begin(new Rect(0, 0, 1, 1), new Rect(Vector2.Zero, Screen.Size), Screen.Height);
            return;
        }

        s_List.Begin(camera.View, camera.PixelRect, Screen.Height);
        s_List.Transform = Matrix3x2.Identity;

        // Clearing is much cheaper than a quad, but would paint the bars too.
        if (camera.PixelRect.Size == Screen.Size)
            s_List.ClearColor = camera.Background;
        else
            s_List.Quad(null, s_List.View, camera.Background);
        RenderQueue.Draw(s_List);
        s_List.End();
    }
}
