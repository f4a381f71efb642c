namespace Orvix.Engine;

/// <summary>A rectangle of an atlas page, by the texture coordinates of its bottom left and top right corners.</summary>
internal readonly record struct AtlasRegion(AtlasPage? Page, Vector2 BottomLeft, Vector2 TopRight)
{
    /// <summary>False once the page has been dropped.</summary>
    public bool IsValid => Page is { IsAlive: true };

    public Vector2 At(Vector2 uv) => BottomLeft + (TopRight - BottomLeft) * uv;
}
