using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Draws through an SDL renderer.</summary>
/// <remarks>
/// New pictures are uploaded straight into their page while a frame is collected, before any of its drawing is queued: the
/// frame before has been shown by then, so no queued drawing reads the page. A renderer that is never shown keeps its frames
/// queued, and then the first upload runs all of them.
/// </remarks>
internal sealed unsafe class SdlDevice(SDL_Renderer* renderer) : IDrawDevice, IDisposable
{
    private const int BandRows = 256;

    private SDL_Texture* m_Band;
    private SDL_Texture* m_Kept;
    private (int Width, int Height) m_KeptSize;
    private int m_BandWidth;
    private bool m_CopyLookedFor;
    private delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> m_CopyImage;
    private TextureMaker? m_Maker;
    private bool m_MakerLookedFor;

    public bool AddsWithoutAlpha { get; } = SDL_GetRendererName(renderer) != "software";

    /// <summary>How many textures were asked to be made ahead, away from the frames, since the start.</summary>
    public int MadeAhead => m_Maker?.Made ?? 0;

    /// <summary>The bytes of the largest of those.</summary>
    public long LargestAheadBytes => m_Maker?.LargestBytes ?? 0;

    /// <summary>How many of those a texture made or enlarged into took.</summary>
    public int TakenAhead { get; private set; }

    /// <summary>Whether the texture asked for ahead last is made and waits to be taken.</summary>
    public bool IsAheadReady => m_Maker?.IsReady ?? false;

    public bool IsMakingAhead => m_Maker?.IsMaking ?? false;

    public ITexture CreateTexture(int width, int height) => CreateStatic(width, height);

    /// <remarks>
    /// Where the renderer draws through OpenGL, the texture is made on a thread of its own (see <see cref="TextureMaker"/>)
    /// and taken by the renderer as its own; elsewhere nothing is made ahead.
    /// </remarks>
    public void MakeAhead(int width, int rows)
    {
        if (!m_MakerLookedFor)
            (m_Maker, m_MakerLookedFor) = (TextureMaker.TryStart(renderer), true);
        m_Maker?.Begin(width, rows);
    }

    public void DropAhead() => m_Maker?.Drop();

    /// <summary>Lets go the texture made ahead and the thread that makes them.</summary>
    public void Dispose()
    {
        m_Maker?.Dispose();
        m_Maker = null;
        if (m_Kept is not null)
            SDL_DestroyTexture(m_Kept);
        m_Kept = null;
    }

    /// <summary>A texture that is written into, not drawn into: the one made ahead if it has that size.</summary>
    private Texture CreateStatic(int width, int height)
    {
        if (m_Maker is not { } maker || maker.TryTake(width, height) is not (> 0 and uint made))
            return new Texture(Create(width, height, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC));

        SDL_PropertiesID properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTURE_CREATE_FORMAT_NUMBER, (long)SDL_PIXELFORMAT_RGBA32);
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTURE_CREATE_ACCESS_NUMBER, (long)SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC);
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTURE_CREATE_WIDTH_NUMBER, width);
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTURE_CREATE_HEIGHT_NUMBER, height);
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTURE_CREATE_OPENGL_TEXTURE_NUMBER, made);
        SDL_Texture* texture = SDL_CreateTextureWithProperties(renderer, properties);
        SDL_DestroyProperties(properties);
        maker.ForgetRefusal();
        if (texture is null)
        {
            maker.Delete(made);
            return new Texture(Create(width, height, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC));
        }

        // The renderer does not delete a texture that it was handed.
        TakenAhead++;
        return new Texture(texture, () => maker.Delete(made));
    }

    /// <remarks>
    /// Where the renderer draws through OpenGL and the driver copies between textures, the old rows are copied there,
    /// without leaving the device. Elsewhere they are drawn into a band that can be drawn into, read back and uploaded, a
    /// band at a time. The pages themselves are never drawn into: a texture that was drawn into stays attached to the
    /// renderer's framebuffer of its size, and some drivers keep its memory after it is destroyed, until another texture
    /// of that size is drawn into.
    /// </remarks>
    public ITexture Enlarge(ITexture texture, int width, int rows, int newRows)
    {
        Texture larger = CreateStatic(width, newRows);
        try
        {
            if (TryCopy(texture, new SKRectI(0, 0, width, rows), larger, 0, 0))
                return larger;

            ReadBands(texture, width, 0, rows, (top, pixels) =>
            {
                var into = new SDL_Rect { x = 0, y = top, w = width, h = pixels->h };
                if (!SDL_UpdateTexture(larger.Handle, &into, pixels->pixels, pixels->pitch))
                    throw new InvalidOperationException($"Cannot copy a texture: {SDL_GetError()}");
            });
        }
        catch
        {
            larger.Dispose();
            throw;
        }
        finally
        {
            texture.Dispose();
        }

        // The old texture and the bands read back went to the C heap, which would keep their pages for the next ones.
        MemoryRelease.TrimNativeHeap();
        return larger;
    }

    public bool TryCopy(ITexture from, SKRectI area, ITexture to, int x, int y)
    {
        var copy = FindCopy();
        (uint source, uint sourceTarget) = GlName(((Texture)from).Handle);
        (uint target, uint targetTarget) = GlName(((Texture)to).Handle);
        if (copy is null || source == 0 || target == 0)
            return false;

        // What the renderer has queued runs first, in case some of it reads either texture.
        SDL_FlushRenderer(renderer);
        copy(source, sourceTarget, 0, area.Left, area.Top, 0, target, targetTarget, 0, x, y, 0, area.Width, area.Height, 1);
        return true;
    }

    /// <summary>The driver's copy between textures, where the renderer draws through OpenGL and the driver has one.</summary>
    private delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> FindCopy()
    {
        if (m_CopyLookedFor)
            return m_CopyImage;

        m_CopyLookedFor = true;
        string? name = SDL_GetRendererName(renderer);
        if (name is "opengl" && SDL_GL_GetCurrentContext() != null && SDL_GL_ExtensionSupported("GL_ARB_copy_image"))
            m_CopyImage = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)
                SDL_GL_GetProcAddress("glCopyImageSubData");
        return m_CopyImage;
    }

    private static (uint Name, uint Target) GlName(SDL_Texture* texture)
    {
        SDL_PropertiesID properties = SDL_GetTextureProperties(texture);
        return ((uint)SDL_GetNumberProperty(properties, SDL_PROP_TEXTURE_OPENGL_TEXTURE_NUMBER, 0),
            (uint)SDL_GetNumberProperty(properties, SDL_PROP_TEXTURE_OPENGL_TEXTURE_TARGET_NUMBER, 0));
    }

    public void Read(ITexture texture, int top, int rows, Raster into)
    {
        ReadBands(texture, into.Width, top, rows, (bandTop, pixels) =>
        {
            fixed (uint* start = into.Pixels)
            {
                SDL_ConvertPixels(
                    pixels->w,
                    pixels->h,
                    pixels->format,
                    pixels->pixels,
                    pixels->pitch,
                    SDL_PIXELFORMAT_RGBA32,
                    (nint)(start + (bandTop - top) * into.Width),
                    into.Width * 4);
            }
        });
        MemoryRelease.TrimNativeHeap();
    }

    private delegate void BandReader(int top, SDL_Surface* pixels);

    /// <summary>Hands over the rows of a texture a band at a time, as RGBA pixels.</summary>
    private void ReadBands(ITexture texture, int width, int top, int rows, BandReader each)
    {
        SDL_Texture* old = ((Texture)texture).Handle;
        if (m_Band is null || m_BandWidth != width)
        {
            if (m_Band is not null)
                SDL_DestroyTexture(m_Band);
            m_Band = Create(width, BandRows, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET);
            m_BandWidth = width;
        }

        SDL_Texture* previous = SDL_GetRenderTarget(renderer);
        SDL_SetRenderTarget(renderer, m_Band);
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetTextureBlendMode(old, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetTextureScaleMode(old, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        try
        {
            for (int bandTop = top; bandTop < top + rows; bandTop += BandRows)
            {
                int height = Math.Min(BandRows, top + rows - bandTop);
                var from = new SDL_FRect { x = 0, y = bandTop, w = width, h = height };
                var to = new SDL_FRect { x = 0, y = 0, w = width, h = height };
                var band = new SDL_Rect { x = 0, y = 0, w = width, h = height };
                SDL_Surface* read = SDL_RenderTexture(renderer, old, &from, &to) ? SDL_RenderReadPixels(renderer, &band) : null;
                SDL_Surface* pixels = read is null || read->format == SDL_PIXELFORMAT_RGBA32
                    ? read
                    : SDL_ConvertSurface(read, SDL_PIXELFORMAT_RGBA32);
                try
                {
                    if (pixels is null)
                        throw new InvalidOperationException($"Cannot read a texture: {SDL_GetError()}");
                    each(bandTop, pixels);
                }
                finally
                {
                    if (pixels != read)
                        SDL_DestroySurface(pixels);
                    SDL_DestroySurface(read);
                }
            }
        }
        finally
        {
            SDL_SetRenderTarget(renderer, previous);
        }
    }

    public void Render(DrawList list)
    {
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, list.ClearColor.R, list.ClearColor.G, list.ClearColor.B, 1);
        SDL_RenderClear(renderer);
        Draw(list, area: null);
    }

    /// <remarks>
    /// The kept picture is a texture that is drawn into, made once for the window's size and again only when that changes.
    /// An area is cleared by a rectangle of the clear colour written over it, since clearing takes no clip, and then every
    /// batch is drawn again within it, so that it holds what drawing the whole list gives there. The picture is then copied
    /// to the window pixel for pixel.
    /// </remarks>
    public void RenderKept(DrawList list, ReadOnlySpan<SKRectI> areas)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(renderer, &width, &height);
        bool whole = areas.IsEmpty;
        if (m_Kept is null || m_KeptSize != (width, height))
        {
            if (m_Kept is not null)
                SDL_DestroyTexture(m_Kept);
            m_Kept = Create(width, height, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET);
            SDL_SetTextureBlendMode(m_Kept, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetTextureScaleMode(m_Kept, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            (m_KeptSize, whole) = ((width, height), true);
        }

        SDL_SetRenderTarget(renderer, m_Kept);
        if (whole)
        {
            Render(list);
        }
        else
        {
            SDL_SetRenderDrawColorFloat(renderer, list.ClearColor.R, list.ClearColor.G, list.ClearColor.B, 1);
            SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
            foreach (SKRectI area in areas)
            {
                var clear = new SDL_FRect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
                SDL_SetRenderClipRect(renderer, null);
                SDL_RenderFillRect(renderer, &clear);
                Draw(list, area);
            }
        }

        SDL_SetRenderTarget(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        SDL_RenderTexture(renderer, m_Kept, null, null);
    }

    /// <summary>The kept picture's pixels, opaque.</summary>
    internal Raster ReadKept()
    {
        SDL_SetRenderTarget(renderer, m_Kept);
        try
        {
            return ReadTarget();
        }
        finally
        {
            SDL_SetRenderTarget(renderer, null);
        }
    }

    /// <summary>Draws every batch of the list, within <paramref name="area"/> where one is given.</summary>
    private void Draw(DrawList list, SKRectI? area)
    {
        fixed (DeviceVertex* vertices = list.Vertices)
        fixed (int* indices = list.Indices)
        {
            foreach (DrawBatch batch in list.Batches)
            {
                SKRectI within = area is { } only ? SKRectI.Intersect(batch.Clip, only) : batch.Clip;
                if (area is not null && within.IsEmpty)
                    continue;

                SDL_Texture* texture = ((Texture)batch.Page.Texture).Handle;
                var clip = new SDL_Rect { x = within.Left, y = within.Top, w = within.Width, h = within.Height };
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
        return ReadTarget();
    }

    /// <summary>What the renderer draws into now, opaque.</summary>
    private Raster ReadTarget()
    {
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
        foreach (ref uint pixel in raster.Pixels)
            pixel |= 0xff000000;
        return raster;
    }

    private SDL_Texture* Create(int width, int height, SDL_TextureAccess access)
    {
        SDL_Texture* texture = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, access, width, height);
        return texture is null ? throw new InvalidOperationException($"Cannot create a texture: {SDL_GetError()}") : texture;
    }

    internal sealed class Texture(SDL_Texture* handle, Action? afterDestroying = null) : ITexture
    {
        public SDL_Texture* Handle => handle;

        public void Write(int x, int y, Raster pixels)
        {
            var area = new SDL_Rect { x = x, y = y, w = pixels.Width, h = pixels.Height };
            fixed (uint* source = pixels.Pixels)
                SDL_UpdateTexture(handle, &area, (nint)source, pixels.Width * 4);
        }

        public void Dispose()
        {
            SDL_DestroyTexture(handle);
            afterDestroying?.Invoke();
        }
    }
}
