namespace Orvix.Engine;

/// <summary>The surface that the game is shown on, in pixels. A headless one keeps its size whatever mode is asked for.</summary>
public static class Screen
{
    private static Window? s_Window;
    private static bool s_KeepsWindowSize;
    private static (int Width, int Height) s_HeadlessSize = (960, 540);

    public static int Width => (s_Window?.PixelSize ?? s_HeadlessSize).Width;

    public static int Height => (s_Window?.PixelSize ?? s_HeadlessSize).Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Whether the game draws into a window; without one (the tests, the bot) nothing is shown.</summary>
    public static bool HasWindow => s_Window is not null;

    /// <summary>The size of the first display.</summary>
    public static (int Width, int Height) DisplaySize => s_Window is null ? (1920, 1080) : Window.DisplaySize;

    /// <summary>What <see cref="SetMode"/> was last given.</summary>
    public static (int Width, int Height, bool FullScreen, int RefreshRate) RequestedMode { get; private set; }

    public static bool VSync { get; set; }

    /// <summary>The frames a second to keep to while vertical sync is off; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>
    /// The pictures a second that are enough while the game waits behind a screen and nobody has touched anything for a
    /// while, so that only slow loops move; 0 draws every frame that changes. Input, or <see cref="Wake"/>, brings back
    /// every frame at once.
    /// </summary>
    public static int WaitingFrameRate { get; set; }

    /// <summary>When the player last did anything, or something that they will watch began, in <see cref="Time.Real"/>.</summary>
    internal static double WokenAt { get; private set; }

    /// <summary>Draws every frame for a while from now on.</summary>
    public static void Wake() => WokenAt = Time.Real;

    /// <summary>A full screen is a borderless window, so the display keeps its own size and refresh rate.</summary>
    public static void SetMode(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        // Asking again for the same mode leaves a window that the player has resized alone.
        if ((width, height, fullScreen) != (RequestedMode.Width, RequestedMode.Height, RequestedMode.FullScreen) && !s_KeepsWindowSize)
            s_Window?.SetMode(width, height, fullScreen);
        RequestedMode = (width, height, fullScreen, refreshRate);
    }

    /// <summary>Draws the scene as it stands, with or without a window.</summary>
    public static byte[] CapturePng() => Graphics.Capture().ToPng();

    /// <summary>Stands in for the player dragging the edge of the window, in a headless run.</summary>
    public static void ResizeHeadless(int width, int height) => s_HeadlessSize = (width, height);

    internal static void Reset(HostOptions options)
    {
        s_Window = options.Window;
        s_KeepsWindowSize = options.KeepsWindowSize;
        s_HeadlessSize = options.ScreenSize;
        (RequestedMode, VSync, TargetFrameRate, WaitingFrameRate, WokenAt) = (default, true, 0, 0, 0);
    }
}
