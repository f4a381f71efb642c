using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>The native window with its renderer and its input.</summary>
public sealed unsafe class Window : IDisposable
{
    private const SDL_InitFlags Subsystems = SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD;
    private const int MinWidth = 480;
    private const int MinHeight = 270;
    private const float UsualRefreshRate = 60;

    private bool? m_VSync;

    private Window(SDL_Window* handle, SDL_Renderer* renderer)
    {
        Handle = handle;
        Renderer = renderer;
        Device = new SdlDevice(renderer);
        Input = new WindowInput(this);
        SDL_SetWindowMinimumSize(handle, MinWidth, MinHeight);
        ReadSize();
        if (SDL_GetCurrentVideoDriver() == "x11")
            LostWindow.Watch((nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
    }

    public (int Width, int Height) PixelSize { get; private set; }

    internal static (int Width, int Height) DisplaySize =>
        SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay()) is var mode && mode is not null
            ? ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density))
            : (MinWidth, MinHeight);

    internal SDL_Window* Handle { get; }

    internal SDL_Renderer* Renderer { get; }

    internal SdlDevice Device { get; }

    internal WindowInput Input { get; }

    /// <summary>How many frames were handed to the display.</summary>
    internal long FramesShown { get; private set; }

    internal float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode is not null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : UsualRefreshRate;

    /// <summary>Null, with the reason in one line, when there is no display to open it on.</summary>
    public static Window? TryOpen(string title, int width, int height, out string problem)
    {
        MemoryRelease.TuneNativeHeap();

        // Fingers are read as fingers, and the text field shows what is being composed.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetAppMetadata(title, App.Version, title.ToLowerInvariant());
        HoldControllerLibrary();
        if (!SDL_InitSubSystem(Subsystems))
        {
            problem = $"no display is available ({SDL_GetError()})";
            return null;
        }

        // SDL falls back on a driver that shows nothing, which is of use only to someone who asked for it.
        bool unseen = SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null;
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* window;
        SDL_Renderer* renderer;
        if (unseen || !SDL_CreateWindowAndRenderer(title, width, height, flags, &window, &renderer))
        {
            problem = unseen ? "no display is available" : $"cannot open a window ({SDL_GetError()})";
            SDL_QuitSubSystem(Subsystems);
            return null;
        }

        problem = "";
        return new Window(window, renderer);
    }

    /// <summary>How the display's keyboard labels its keys, for a run without a window; null when there is no display.</summary>
    public static KeyLayout? ReadDisplayLayout()
    {
        // On Linux without a display the drivers' libraries would only complain of it on standard error.
        bool noDisplay = OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("DISPLAY") is null or ""
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "";
        if (noDisplay || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return null;

        KeyLayout? layout = SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" ? null : KeyMap.ReadLayout();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return layout;
    }

    public void SetIcon(Sprite sprite)
    {
        const int Side = 128;
        using var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Raster painted = RasterCache.Get(sprite.Picture.Artwork, Side, Side);
        fixed (uint* pixels = painted.Pixels)
            new SKPixmap(painted.Info, (nint)pixels).ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes);
        painted.GiveBack();
        SDL_Surface* surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        Input.Dispose();
        Device.Dispose();
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(Subsystems);
    }

    /// <summary>
    /// On Windows the gamepads are read through the system's controller library, which the window library loads with its
    /// gamepads and unloads when they are closed at the quit. One version of that library (Wine's) has a thread of its own
    /// that signals its end and only then returns into the library: unloaded in between, the library is gone under it and
    /// the thread faults as the game quits. Held here as well, it stays mapped until the process has ended.
    /// </summary>
    private static void HoldControllerLibrary()
    {
        if (OperatingSystem.IsWindows())
            _ = NativeLibrary.TryLoad("xinput1_4.dll", out _);
    }

    internal void SetMode(int width, int height, bool fullScreen)
    {
        SDL_SetWindowFullscreen(Handle, fullScreen);
        SDL_SyncWindow(Handle);
        if (fullScreen)
        {
            CoverDisplay();
        }
        else
        {
            SDL_SetWindowBordered(Handle, true);

            // A window larger than the display could not be used to choose a smaller one.
            float density = SDL_GetWindowPixelDensity(Handle);
            (int displayWidth, int displayHeight) = DisplaySize;
            float scale = Math.Min(1, Math.Min((float)displayWidth / width, (float)displayHeight / height)) / density;
            SDL_SetWindowSize(Handle, (int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
            SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }

        SDL_SyncWindow(Handle);
        ReadSize();
    }

    /// <summary>
    /// A full screen is asked of the window manager; where none answers (a bare X display), the window is made
    /// borderless and laid over the whole of the first display by hand.
    /// </summary>
    private void CoverDisplay()
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds) || bounds.w <= 0 || bounds.h <= 0)
            return;

        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        if ((x, y, width, height) == (bounds.x, bounds.y, bounds.w, bounds.h))
            return;

        SDL_SetWindowFullscreen(Handle, false);
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, bounds.x, bounds.y);
        SDL_SetWindowSize(Handle, bounds.w, bounds.h);
    }

    internal void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        PixelSize = (Math.Max(width, 1), Math.Max(height, 1));
    }

    internal void Present(bool vSync)
    {
        if (m_VSync != vSync)
            SDL_SetRenderVSync(Renderer, vSync ? 1 : 0);
        m_VSync = vSync;
        SDL_RenderPresent(Renderer);
        MemoryRelease.AfterFrame(++FramesShown);
    }
}
