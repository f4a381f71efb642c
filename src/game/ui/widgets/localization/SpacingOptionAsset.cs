namespace Orvix.UI;

/// <summary>A locale's extra spacing between characters, words, lines and paragraphs.</summary>
public sealed record SpacingOptionAsset
{
    public float Character { get; init; }
    public float Word { get; init; }
    public float Line { get; init; }
    public float Paragraph { get; init; }
}
