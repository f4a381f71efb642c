using SDL;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Draws through an SDL renderer.</summary>
/// <remarks>
/// New pictures are uploaded straight into their page while a frame is collected, before any of its drawing is queued: the
/// frame before has been shown by then, so no queued drawing reads the page. A renderer that is never shown keeps its frames
/// queued, and then the first upload runs all of them.
/// </remarks>
internal sealed unsafe class SdlDevice(SDL_Renderer* renderer) : IDrawDevice
{
    public bool AddsWithoutAlpha { get; } = SDL_GetRendererName(renderer) != "software";

    public ITexture CreateTexture(int width, int height)
    {
        SDL_Texture* texture =
            SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        return texture is null
            ? throw new InvalidOperationException($"Cannot create a texture: {SDL_GetError()}")
            : new Texture(texture);
    }

    public void Render(DrawList list)
    {
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, list.ClearColor.R, list.ClearColor.G, list.ClearColor.B, 1);
        SDL_RenderClear(renderer);
        fixed (DeviceVertex* vertices = list.Vertices)
        fixed (int* indices = list.Indices)
        {
            foreach (DrawBatch batch in list.Batches)
            {
                SDL_Texture* texture = ((Texture)batch.Page.Texture).Handle;
                var clip = new SDL_Rect { x = batch.Clip.Left, y = batch.Clip.Top, w = batch.Clip.Width, h = batch.Clip.Height };
                SDL_SetRenderClipRect(renderer, &clip);
                SDL_SetTextureBlendMode(texture, batch.Blend switch
                {
                    BlendMode.Add => SDL_BlendMode.SDL_BLENDMODE_ADD_PREMULTIPLIED,
                    BlendMode.Multiply => SDL_BlendMode.SDL_BLENDMODE_MUL,
                    _ => SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED,
                });
                var first = (SDL_Vertex*)(vertices + batch.FirstVertex);
                SDL_RenderGeometry(renderer, texture, first, batch.VertexCount, indices + batch.FirstIndex, batch.IndexCount);
            }
        }
    }

    public Raster Capture(DrawList list, int width, int height)
    {
        Render(list);
        SDL_Surface* surface = SDL_RenderReadPixels(renderer, null);
        if (surface is null)
            throw new InvalidOperationException($"Cannot read the screen: {SDL_GetError()}");

        var raster = new Raster(surface->w, surface->h);
        fixed (uint* pixels = raster.Pixels)
            SDL_ConvertPixels(
                surface->w,
                surface->h,
                surface->format,
                surface->pixels,
                surface->pitch,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                raster.Width * 4);
        SDL_DestroySurface(surface);
        foreach (ref uint pixel in raster.Pixels.AsSpan())
            pixel |= 0xff000000;
        return raster;
    }

    internal sealed class Texture(SDL_Texture* handle) : ITexture
    {
        public SDL_Texture* Handle => handle;

        public void Write(int x, int y, Raster pixels)
        {
            var area = new SDL_Rect { x = x, y = y, w = pixels.Width, h = pixels.Height };
            fixed (uint* source = pixels.Pixels)
                SDL_UpdateTexture(handle, &area, (nint)source, pixels.Width * 4);
        }

        public void Dispose() => SDL_DestroyTexture(handle);
    }
}
