using SDL;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Draws through an SDL renderer.</summary>
/// <remarks>
/// New pictures are not uploaded into a page, but drawn into it, all of a frame's at once before the frame: uploading into a
/// page that frames still being drawn read makes some drivers wait for those frames, once for every picture.
/// </remarks>
internal sealed unsafe class SdlDevice(SDL_Renderer* renderer) : IDrawDevice
{
    private readonly List<Texture> m_Written = [];

    public bool AddsWithoutAlpha { get; } = SDL_GetRendererName(renderer) != "software";

    public ITexture CreateTexture(int width, int height) =>
        new Texture(this, Create(width, height, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET));

    public void Render(DrawList list)
    {
        DrawWrites();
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

    private SDL_Texture* Create(int width, int height, SDL_TextureAccess access)
    {
        SDL_Texture* texture = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, access, width, height);
        return texture is null ? throw new InvalidOperationException($"Cannot create a texture: {SDL_GetError()}") : texture;
    }

    /// <summary>Copies the pictures written since the last frame into their pages, switching to each page once.</summary>
    private void DrawWrites()
    {
        if (m_Written.Count == 0)
            return;

        SDL_Texture* previous = SDL_GetRenderTarget(renderer);
        foreach (Texture page in m_Written)
        {
            SDL_SetRenderTarget(renderer, page.Handle);
            SDL_SetRenderClipRect(renderer, null);
            foreach ((nint picture, SDL_FRect area) in page.Pending)
            {
                SDL_FRect to = area;
                SDL_RenderTexture(renderer, (SDL_Texture*)picture, null, &to);
            }
        }

        SDL_SetRenderTarget(renderer, previous);
        foreach (Texture page in m_Written)
            page.DropPending();
        m_Written.Clear();
    }

    internal sealed class Texture(SdlDevice device, SDL_Texture* handle) : ITexture
    {
        public SDL_Texture* Handle => handle;

        /// <summary>Pictures waiting to be drawn into this page, each in a texture of its own.</summary>
        public List<(nint Picture, SDL_FRect Area)> Pending { get; } = [];

        public void Write(int x, int y, Raster pixels)
        {
            SDL_Texture* picture = device.Create(pixels.Width, pixels.Height, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC);
            fixed (uint* source = pixels.Pixels)
                SDL_UpdateTexture(picture, null, (nint)source, pixels.Width * 4);
            SDL_SetTextureBlendMode(picture, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetTextureScaleMode(picture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            if (Pending.Count == 0)
                device.m_Written.Add(this);
            Pending.Add(((nint)picture, new SDL_FRect { x = x, y = y, w = pixels.Width, h = pixels.Height }));
        }

        public void DropPending()
        {
            foreach ((nint picture, _) in Pending)
                SDL_DestroyTexture((SDL_Texture*)picture);
            Pending.Clear();
        }

        public void Dispose()
        {
            DropPending();
            device.m_Written.Remove(this);
            SDL_DestroyTexture(handle);
        }
    }
}
