using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>The least that drawing a frame can cost: all its quads in one call, from one texture.</summary>
internal static unsafe class BareDrawing
{
    private static int[] s_Indices = [];

    /// <summary>Milliseconds to draw and show the list's triangles.</summary>
    public static double Time(Window window, DrawList list)
    {
        // Each batch counts its vertices from its own first one.
        if (s_Indices.Length < list.Indices.Length)
            s_Indices = new int[2 * list.Indices.Length];
        foreach (DrawBatch batch in list.Batches)
        {
            for (int i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i++)
                s_Indices[i] = list.Indices[i] + batch.FirstVertex;
        }

        long start = Stopwatch.GetTimestamp();
        SDL_Texture* texture = ((SdlDevice.Texture)list.Batches[0].Page.Texture).Handle;
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetRenderClipRect(window.Renderer, null);
        SDL_RenderClear(window.Renderer);
        fixed (DeviceVertex* vertices = list.Vertices)
        fixed (int* indices = s_Indices)
            SDL_RenderGeometry(window.Renderer, texture, (SDL_Vertex*)vertices, list.Vertices.Length, indices, list.Indices.Length);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds + TimePresent(window);
    }

    /// <summary>Milliseconds to show what was drawn; a renderer does most of its work here.</summary>
    public static double TimePresent(Window window)
    {
        long start = Stopwatch.GetTimestamp();
        window.Present(vSync: false);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
