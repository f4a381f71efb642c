/*
 * Holds the tints that Button.ShowState picks from; by default only the pressed and disabled ones
 * differ from white.
 */
namespace Orvix.Engine;

/// <summary>The tints of a button's states.</summary>
public record struct ColorBlock()
{
    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = Color.White;

    public Color Pressed { get; set; } = new(0.72f, 0.78f, 0.8f);

    public Color Disabled { get; set; } = Color.White.WithAlpha(0.35f);
}
