/*
 * Checks texture growth and copying by writing known pixels, letting the device work on them and
 * reading the result back. The constructor opens a fresh window for each test and Dispose closes
 * it, then puts the renderer hint back. Numbered makes the pixels and Read fetches rows of a
 * texture into a raster to compare.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvix.Engine.Tests;

/// <summary>A real SDL window on the driver that needs no display, drawing through OpenGL, as the game does on a desktop.</summary>
public sealed unsafe class GlDeviceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the hint as it was
    /// before the test changes it.
    /// </summary>
    private readonly string? m_Renderer = SDL_GetHint(SDL_HINT_RENDER_DRIVER);
    private readonly Window m_Window;
    private readonly SdlDevice m_Device;

    public GlDeviceTests()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "opengl");
        m_Window = Window.TryOpen("Test", 64, 64, out string problem) ?? throw new InvalidOperationException(problem);
        m_Device = m_Window.Device;
    }

    public void Dispose()
    {
        m_Window.Dispose();
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, m_Renderer);
    }

    [Fact]
    public void APageGrowsOnTheDeviceAndKeepsItsPixels()
    {
        Raster pixels = Numbered(64, 16);
        ITexture texture = m_Device.CreateTexture(64, 16);
        texture.Write(0, 0, pixels);

        ITexture larger = m_Device.Enlarge(texture, 64, 16, 32);

        Assert.Equal(pixels.Pixels, Read(larger, 0, 16).Pixels);
    }

    [Fact]
    public void PixelsAreCopiedBetweenTexturesOnTheDevice()
    {
        Raster pixels = Numbered(64, 16);
        using ITexture from = m_Device.CreateTexture(64, 16);
        using ITexture to = m_Device.CreateTexture(64, 16);
        from.Write(0, 0, pixels);

        // The rectangle runs from 8 to 40 and from 2 to 12, so 32 by 10 pixels land with their
        // corner at 20, 5.
        Assert.True(m_Device.TryCopy(from, new SKRectI(8, 2, 40, 12), to, 20, 5));

        Raster read = Read(to, 0, 16);
        for (int y = 0; y < 10; y++)
            Assert.Equal(pixels.Pixels.Slice((2 + y) * 64 + 8, 32), read.Pixels.Slice((5 + y) * 64 + 20, 32));
        // The pixel just above the copied corner must still be empty.
        Assert.Equal(0u, read.Pixels[4 * 64 + 20]);
    }

    /// <summary>Opaque pixels, each a value of its own.</summary>
    private static Raster Numbered(int width, int height)
    {
        var pixels = new Raster(width, height);
        // The multiplier is odd, so the low 24 bits differ for each index below 2^24, and setting
        // the alpha bits loses no difference: index 1 gives 0xff3779b1.
        for (int p = 0; p < pixels.Pixels.Length; p++)
            pixels.Pixels[p] = (uint)p * 2654435761 | 0xff000000;
        return pixels;
    }

    private Raster Read(ITexture texture, int top, int rows)
    {
        var read = new Raster(64, rows);
        m_Device.Read(texture, top, rows, read);
        return read;
    }
}
