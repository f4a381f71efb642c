namespace Orvix.UI;

/// <summary>A locale's font family, size and line spacing; no font, or a size of 0, keeps the label's own.</summary>
public sealed record FontAndSizeAsset
{
    public string Font { get; init; }
    public int Size { get; init; }
    public float LineSpacing { get; init; } = 1;
}
