using SkiaSharp;

namespace Orvix.Engine;

/// <summary>Turns a draw list into pixels.</summary>
internal interface IDrawDevice
{
    /// <summary>Whether normal blending of a premultiplied vertex colour whose alpha is 0 adds that colour.</summary>
    bool AddsWithoutAlpha { get; }

    ITexture CreateTexture(int width, int height);

    /// <summary>
    /// Begins making a texture of that size away from the frames, where the device can, so that the next texture of that size
    /// made or enlarged into is taken from there; one at most waits, and asking for another size lets it go.
    /// </summary>
    void MakeAhead(int width, int rows)
    {
    }

    /// <summary>Whether the texture asked for ahead last is still being made; taking it now would wait for it.</summary>
    bool IsMakingAhead => false;

    /// <summary>Lets go the texture made ahead, if it was not taken.</summary>
    void DropAhead()
    {
    }

    /// <summary>A taller texture that begins with the rows of the one given, which it replaces.</summary>
    ITexture Enlarge(ITexture texture, int width, int rows, int newRows);

    /// <summary>Copies pixels from one texture into another, where the device can do so without reading them back.</summary>
    /// <returns>False, copying nothing, where it cannot.</returns>
    bool TryCopy(ITexture from, SKRectI area, ITexture to, int x, int y);

    /// <summary>Copies rows of a texture, from <paramref name="top"/> down, into the top rows of pixels as wide as it.</summary>
    void Read(ITexture texture, int top, int rows, Raster into);

    void Render(DrawList list);

    /// <summary>
    /// Renders the list into a picture that the device keeps, of the screen's size, and shows that. Where areas are given,
    /// only they are drawn again, over what the kept picture holds from the last list rendered so; a device without such a
    /// picture, or whose picture is of another size, renders the whole list.
    /// </summary>
    void RenderKept(DrawList list, ReadOnlySpan<SKRectI> areas) => Render(list);

    /// <summary>Renders the list and hands back the result.</summary>
    Raster Capture(DrawList list, int width, int height);
}
