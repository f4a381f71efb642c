namespace Orvix.UI;

/// <summary>A locale's font family and fractional size; no font, or a size of 0, keeps the label's own.</summary>
public sealed record RichFontAndSizeAsset
{
    public string Font { get; init; }
    public float Size { get; init; }
}
