/*
 * Checks that a device can make a texture of a requested size in advance and hand it over when a
 * texture of that size is needed. MakeAhead starts the work, IsAheadReady tells when it is done,
 * and CreateTexture or Enlarge takes the result; the counters MadeAhead and TakenAhead show which
 * path was followed. TestWindow and TestDisplay set up the surroundings and put the hints and the
 * environment back afterwards. Pixels are written and read back to show that the textures hold
 * what they should.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Orvix.Engine.Tests;

/// <summary>
/// Textures made ahead on a thread of their own, in a context that shares the renderer's: on a display of the test's own,
/// where such a context works, as on a desktop, and on the driver without a display, where it cannot.
/// </summary>
public sealed unsafe class TextureMakerTests
{
    [Theory]
    [InlineData("opengl")]
    [InlineData("software")]
    public void WhereNoContextWorksBesideTheRenderersNothingIsMadeAheadAndAGrowthKeepsItsPixels(string driver)
    {
        using var window = new TestWindow("offscreen", driver);
        Raster pixels = Numbered(64, 16);
        ITexture texture = window.Device.CreateTexture(64, 16);
        texture.Write(0, 0, pixels);

        // The request comes to nothing here, so Enlarge has to manage without a texture made
        // ahead.
        window.Device.MakeAhead(64, 32);
        using ITexture larger = window.Device.Enlarge(texture, 64, 16, 32);

        Assert.Equal((0, 0, false, false), (window.Device.MadeAhead, window.Device.TakenAhead, window.Device.IsAheadReady, window.Device.IsMakingAhead));
        Assert.Equal(pixels.Pixels, Read(window.Device, larger, 0, 16).Pixels);
    }

    [Fact]
    public void AGrowthTakesTheTextureMadeAheadOfItsSizeKeepingItsPixelsAndTheRendererItsState()
    {
        // The display is declared before the window, so it is disposed after it and the window
        // closes while its server still runs.
        using var display = new TestDisplay();
        using var window = new TestWindow("x11", "opengl");
        SdlDevice device = window.Device;
        Raster pixels = Numbered(64, 16);
        ITexture texture = device.CreateTexture(64, 16);
        texture.Write(0, 0, pixels);
        device.MakeAhead(64, 32);
        // The texture is made on another thread, so the test waits for it, for ten seconds at
        // most.
        Assert.True(SpinWait.SpinUntil(() => device.IsAheadReady, TimeSpan.FromSeconds(10)));
        Assert.False(device.IsMakingAhead);

        using ITexture larger = device.Enlarge(texture, 64, 16, 32);

        // The zero is glGetError's answer that no error is pending in the renderer's context.
        Assert.Equal((1, 1, 0u), (device.MadeAhead, device.TakenAhead, ((delegate* unmanaged<uint>)SDL_GL_GetProcAddress("glGetError"))()));
        Assert.Equal(pixels.Pixels, Read(device, larger, 0, 16).Pixels);
        // Rows 16 to 31 exist only in the larger texture, so this also shows that the added part
        // can be written and read.
        larger.Write(0, 16, Numbered(64, 16));
        Assert.Equal(Numbered(64, 16).Pixels, Read(device, larger, 16, 16).Pixels);
    }

    [Fact]
    public void AnotherSizeAskedForLetsTheFirstGoAndATextureTakenGoesWithTheWindow()
    {
        using var display = new TestDisplay();
        using var window = new TestWindow("x11", "opengl");
        SdlDevice device = window.Device;
        device.MakeAhead(64, 48);
        device.MakeAhead(64, 64);
        Assert.True(SpinWait.SpinUntil(() => device.IsAheadReady, TimeSpan.FromSeconds(10)));

        using ITexture made = device.CreateTexture(64, 48);
        // Both requests were made, but the second replaced the first, so a texture of 64 by 48
        // finds nothing to take.
        Assert.Equal((2, 0), (device.MadeAhead, device.TakenAhead));
        ITexture taken = device.CreateTexture(64, 64);

        Assert.Equal((1, false), (device.TakenAhead, device.IsAheadReady));
        taken.Write(0, 0, Numbered(64, 64));
        Assert.Equal(Numbered(64, 64).Pixels, Read(device, taken, 0, 64).Pixels);

        // The window closes with a texture taken in use and another made ahead.
        device.MakeAhead(64, 64);
    }

    /// <summary>Opaque pixels, each a value of its own.</summary>
    private static Raster Numbered(int width, int height)
    {
        // The same size gives the same pixels each time, so a test can make the expected ones anew
        // instead of keeping them.
        var pixels = new Raster(width, height);
        for (int p = 0; p < pixels.Pixels.Length; p++)
            pixels.Pixels[p] = (uint)p * 2654435761 | 0xff000000;
        return pixels;
    }

    private static Raster Read(SdlDevice device, ITexture texture, int top, int rows)
    {
        var read = new Raster(64, rows);
        device.Read(texture, top, rows, read);
        return read;
    }

    /// <summary>A window of that video driver drawing with that renderer; the hints are as they were once it closes.</summary>
    private sealed class TestWindow : IDisposable
    {
        private readonly string? m_Video = SDL_GetHint(SDL_HINT_VIDEO_DRIVER);
        private readonly string? m_Renderer = SDL_GetHint(SDL_HINT_RENDER_DRIVER);
        private readonly Window m_Window;

        public TestWindow(string video, string renderer)
        {
            // Override priority lets the hint win over an environment variable of the same name.
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, video, SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, renderer);
            m_Window = Window.TryOpen("Test", 64, 64, out string problem) ?? throw new InvalidOperationException(problem);
        }

        public SdlDevice Device => m_Window.Device;

        public void Dispose()
        {
            // The window closes under the hints it was opened with, and only then do the earlier
            // ones return.
            m_Window.Dispose();
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, m_Video, SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, m_Renderer);
        }
    }

    /// <summary>A virtual X display of the test's own, named in the environment until it is closed.</summary>
    private sealed class TestDisplay : IDisposable
    {
        private readonly string? m_Before = Environment.GetEnvironmentVariable("DISPLAY");
        private readonly Process m_Server;

        public TestDisplay()
        {
            // With -displayfd 1 the server picks a free display number itself and writes it to its
            // standard output once it is ready, so displays already running are not disturbed.
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 320x240x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            m_Server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            // The error output is read and dropped, as a full pipe would block the server.
            m_Server.ErrorDataReceived += static (_, _) => { };
            m_Server.BeginErrorReadLine();
            // This waits until the server accepts clients; null means that it ended without naming
            // a display.
            string number = m_Server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display");
            SetDisplay(":" + number.Trim());
        }

        public void Dispose()
        {
            SetDisplay(m_Before);
            m_Server.Kill();
            m_Server.WaitForExit();
            m_Server.Dispose();
        }

        // The window library reads the process's own environment, which the runtime's copy does not change.
        private static void SetDisplay(string? display)
        {
            // Three copies are kept in step: the runtime's, the C library's and the one SDL holds
            // for itself. A null removes the variable from each, since an empty name would not be
            // the same as none.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            if (display is null)
            {
                SDL_unsetenv_unsafe("DISPLAY");
                SDL_UnsetEnvironmentVariable(SDL_GetEnvironment(), "DISPLAY");
            }
            else
            {
                SDL_setenv_unsafe("DISPLAY", display, 1);
                SDL_SetEnvironmentVariable(SDL_GetEnvironment(), "DISPLAY", display, true);
            }
        }
    }
}
