/*
 * Names a window's renderer by SDL's name and, under OpenGL, adds the driver's own renderer string
 * in brackets.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>What draws the window, for telling figures of one machine from another's.</summary>
internal static unsafe class RendererName
{
    private const uint Renderer = 0x1F01;

    public static string Of(Window window)
    {
        string name = SDL_GetRendererName(window.Renderer) ?? "unknown";
        if (!name.StartsWith("opengl", StringComparison.Ordinal))
            return name;

        // A missing entry point or a null string leaves SDL's name to stand alone.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        byte* text = getString == null ? null : getString(Renderer);
        return text == null ? name : $"{name} ({Marshal.PtrToStringUTF8((nint)text)})";
    }
}
