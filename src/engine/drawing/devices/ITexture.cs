namespace Orvix.Engine;

/// <summary>Pixels that a draw device can draw from.</summary>
internal interface ITexture : IDisposable
{
    void Write(int x, int y, Raster pixels);
}
